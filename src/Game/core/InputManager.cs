/*
 * Turns the engine's mouse state into one touch status per step, plus positions and a hold timer.
 * Update clears the statuses, sets Down, Up or Move from button 0, then refreshes the position and
 * movement vectors. IsTouched and GetPosition read the result, so they are meaningful only after
 * that frame's Update. SetCallBack must come before the hold time runs out for the callback to be
 * called.
 */
using System.Numerics;
using Engine.Input;

namespace Game.Core;

/// <summary>
/// A touch tracker that its owner steps once per frame: where a touch began and ended, how far it moved, and a
/// long-press callback after <see cref="m_fCheckTime"/> seconds of holding. Nothing in the game creates one.
/// </summary>
public class InputManager
{
    public byte m_bType;
    public bool[] m_flagTouched = new bool[(int)eTouchStatus.Max];
    public Vector2 m_vStart;
    public Vector2 m_vEnd;
    public float m_fCheckTime;
    public float m_fCurTime;
    public bool m_flagCallBack;
    public OnCallBack? m_pCallBack;
    public int m_nCallBackID;
    public object? m_pCallBackObject;
    public Vector2 m_vCurPos;
    public Vector2 m_vDiffDir;
    public Vector2 m_vDir;
    public Touch? m_pCurTouch;

    public InputManager(byte bType, float fCheckTime)
    {
        m_bType = bType;
        m_fCheckTime = fCheckTime;
        ResetTouch();
        m_vCurPos = Vector2.Zero;
        m_vDir = Vector2.Zero;
    }

    public void SetCallBack(OnCallBack? pCallBack, int nCallBackID, object? pCallBackObject)
    {
        m_pCallBack = pCallBack;
        m_nCallBackID = nCallBackID;
        m_pCallBackObject = pCallBackObject;
    }

    /// <summary>
    /// Clears the statuses only; the hold timer, positions and callback stay.
    /// </summary>
    public void ResetTouch() => Array.Clear(m_flagTouched);

    public Vector2 GetPosition() => m_vCurPos;

    public bool IsTouched(eTouchStatus status) => m_flagTouched[(int)status];

    public void Update(float fTime)
    {
        ResetTouch();
        var position = Input.MousePosition;
        m_pCurTouch = Input.TouchCount > 0 ? Input.GetTouch(0) : null;
        var held = Input.GetMouseButton(0);

        if (Input.GetMouseButtonDown(0))
        {
            m_flagTouched[(int)eTouchStatus.Down] = true;
            m_flagCallBack = false;
            m_vStart = position;
            m_fCurTime = 0f;
            m_vDiffDir = Vector2.Zero;
            m_vDir = Vector2.Zero;
        }
        else if (Input.GetMouseButtonUp(0))
        {
            m_flagTouched[(int)eTouchStatus.Up] = true;
            m_vEnd = position;
        }
        else if (held)
        {
            m_flagTouched[(int)eTouchStatus.Move] = true;
            if (!m_flagCallBack)
            {
                m_fCurTime += fTime;
                // The press frame adds no time and the comparison is strict: with a limit of 0.5
                // and steps of 0.25, the third held frame fires.
                if (m_fCurTime > m_fCheckTime)
                {
                    // Set before the call, and cleared only by the next press, so one hold fires
                    // once. The callback still sees the previous frame's m_vCurPos.
                    m_flagCallBack = true;
                    m_pCallBack?.Invoke(m_nCallBackID, m_pCallBackObject);
                }
            }
        }
        else
        {
            return;
        }

        // Without movement both vectors keep their last values.
        if (position == m_vCurPos) return;
        var previous = m_vCurPos;
        m_vCurPos = position;
        if (IsTouched(eTouchStatus.Move) || IsTouched(eTouchStatus.Up))
        {
            m_vDiffDir = position - previous;
            // Points back to the start: a drag from (100, 50) to (130, 50) gives (-30, 0), while
            // m_vDiffDir gives the step forward.
            m_vDir = m_vStart - position;
        }
    }
}
