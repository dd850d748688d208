using System.Globalization;

namespace Game.Core.Tables;

// A short account of a stored aquarium text, for checks that compare saved states without loading them.
public sealed partial class AquaSlotTemplateMgr
{
    /// <summary>
    /// The open tanks, their slot counts, the fish food and each tank's fish (slot, kind and whether it is being fed) of a stored text, in
    /// a form that two equal states share; "unreadable" for a text that does not parse.
    /// </summary>
    public static string Summarize(string text)
    {
        if (!TryRead(text.Split(';'), 0, out var state, out _)) return "unreadable";
        var inv = CultureInfo.InvariantCulture;
        var tanks = Enumerable.Range(0, AquaCount).Select(i =>
        {
            var fish = state.Fish.Where(f => f.m_AquaID == i).OrderBy(f => f.m_SlotID)
                .Select(f => $"{f.m_SlotID.ToString(inv)}:{f.m_FishID.ToString(inv)}{(f.m_GetFeed > 0 ? " fed" : "")}");
            return $"{(state.Active[i] ? "open" : "shut")}/{state.MaxSlots[i].ToString(inv)}[{string.Join(',', fish)}]";
        });
        return $"food {state.FishFood.ToString(inv)}; " + string.Join("; ", tanks);
    }
}
