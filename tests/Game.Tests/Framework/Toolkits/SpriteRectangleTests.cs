/*
 * Checks how touch points are matched to interface elements made of scene objects. Elements are
 * registered with an id and a kind, and a touch is tested against the world box of each object in
 * x and y. The lookups share the rules for overlap and kind but differ in whether an inactive
 * object still counts, and an id can be taken only once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Framework;
using Game.Tests.Core;

namespace Game.Tests.Framework.Toolkits;

public sealed class SpriteRectangleTests
{
    // A unit quad centred at (x, y, z): its world box holds the touch points within half a unit.
    private static GameObject Sprite(string name, float x, float y, float z)
    {
        var sprite = new GameObject(name);
        sprite.Transform.Position = new Vector3(x, y, z);
        sprite.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Quad();
        sprite.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit/Texture"));
        return sprite;
    }

    /// <summary>
    /// A smaller z is nearer. The cases swap the order of adding, so the winner cannot depend on
    /// it.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, 1, 2, 2)]   // the nearer one wins
    [InlineData(2f, 5f, 1, 2, 1)]
    [InlineData(3f, 3f, 7, 3, 3)]   // equal depth: the smaller id
    [InlineData(3f, 3f, 3, 7, 3)]
    public void Of_overlapping_elements_the_front_most_is_hit(float zA, float zB, int idA, int idB, int winner)
    {
        using var core = new CoreTestHost();
        var ui = new RSUIMgr();
        ui.OnAddUI(idA, (byte)eUIType.Button, Sprite("A", 0f, 0f, zA));
        ui.OnAddUI(idB, (byte)eUIType.Button, Sprite("B", 0.3f, 0f, zB));

        // The point lies in both boxes: A covers x from -0.5 to 0.5 and B from -0.2 to 0.8. The
        // kind 0 accepts any element.
        Assert.Equal(winner, ui.IsTouched(new Vector2(0.1f, 0.1f), 0));
        // The z of the touch plays no part; -50 is far from both quads and still hits.
        Assert.Equal(winner, ui.GetTouchedUI(new Vector3(0.1f, 0.1f, -50f), 0)!.GetID());
        // An id of 0 means that nothing was hit, so 0 cannot tell a real element apart from a
        // miss.
        Assert.Equal(0, ui.IsTouched(new Vector2(3f, 3f), 0));
        Assert.Empty(ui.m_listUI);
    }

    [Fact]
    public void Kind_filters_switching_off_and_inactive_objects()
    {
        using var core = new CoreTestHost();
        var ui = new RSUIMgr();
        var label = ui.OnAddUI(4, (byte)eUIType.Text, Sprite("Label", 0f, 0f, 1f));
        var touch = new Vector3(0f, 0f, 0f);

        Assert.Same(label, ui.TouchedUI(touch, 0));
        Assert.Same(label, ui.TouchedUI(touch, (byte)eUIType.Text));
        Assert.Null(ui.TouchedUI(touch, (byte)eUIType.Button));

        label.GetGameObject()!.SetActive(false);
        // An inactive object is still found by this lookup and the next; GetTouchedUI is the one
        // that leaves it out.
        Assert.Equal(4, ui.IsTouched(touch, 0));
        Assert.Same(label, ui.TouchedUI(new Vector2(0f, 0f), 0));
        Assert.Null(ui.GetTouchedUI(touch, 0));
        label.GetGameObject()!.SetActive(true);

        // Switching off by status hides the element from touches though its object is active.
        // Activate on the manager brings back every element here, including one that was switched
        // off on its own.
        label.SetStatus(eUIStatus.UnActive);
        Assert.Null(ui.TouchedUI(touch, 0));
        ui.UnActivate();
        ui.Activate();
        Assert.Equal(eUIStatus.Active, label.GetStatus());
        ui.UnActivate();
        Assert.Equal(0, ui.IsTouched(touch, 0));
    }

    [Fact]
    public void A_second_element_with_a_taken_id_is_refused_with_a_log_line()
    {
        using var core = new CoreTestHost();
        var ui = new RSUIMgr();
        var first = ui.OnAddUI(9, (byte)eUIType.Button, Sprite("First", 0f, 0f, 1f));
        using var log = Log.Capture();

        // The second sprite is nearer than the first, but the id is taken, so the first stays
        // registered and the refusal is logged. Adding null must pass without an exception.
        ui.OnAddUI(9, (byte)eUIType.Button, Sprite("Second", 0f, 0f, 0f));
        ui.AddUI(null);

        Assert.Same(first, ui.GetUI(9));
        Assert.Contains(log.Entries, e => e.Message == "exit UI:9");
    }
}
