/*
 * Checks how overlay textures are ordered within a frame and that they last for one frame only. A
 * small behaviour issues its list of drawings in LateUpdate, and the test reads the host's last
 * list of draw commands after each step.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class ScreenOverlayTests
{
    /// <summary>Draws its textures late in every frame, as a fade does.</summary>
    public sealed class OverlayDrawer : Behaviour
    {
        public readonly List<(Texture Texture, Color Color, int Depth)> Drawings = new();

        protected override void LateUpdate()
        {
            // The list is drawn again each frame until it is cleared; the loop itself keeps the
            // order of adding, so any sorting by depth is ScreenOverlay's work.
            foreach (var (texture, color, depth) in Drawings)
                ScreenOverlay.DrawTexture(new Rect(0, 0, 100, 50), texture, color, depth);
        }
    }

    [Fact]
    public void Drawings_of_one_frame_come_after_everything_else_with_smaller_depths_in_front()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var back = new Texture2D("back", 2, 2);
        var front = new Texture2D("front", 2, 2);
        var unseen = new Texture2D("unseen", 2, 2);
        var drawer = new GameObject("Drawer").AddComponent<OverlayDrawer>();
        // Front is added before back on purpose: the expected order back, front can then come only
        // from the depths.
        drawer.Drawings.Add((front, new Color(0, 0, 0, 0.5f), -1000));
        drawer.Drawings.Add((back, Color.White, 0));
        // With alpha 0 this texture must produce no command, even though its depth of -2000 would
        // put it in front.
        drawer.Drawings.Add((unseen, new Color(1, 1, 1, 0f), -2000));

        host.Step();

        var textures = host.LastFrame.Where(c => c.Kind == DrawCommandKind.Texture).ToList();
        Assert.Equal(["back", "front"], textures.Select(c => c.Texture!.Name));
        Assert.Equal(0.5f, textures[1].Color.A, 3);
        // The index of front must be the last in the whole frame, so scene drawing comes before
        // the overlays too.
        Assert.Equal(host.LastFrame.Count - 1, host.LastFrame.ToList().FindIndex(c => c.Texture == front));

        drawer.Drawings.Clear();
        host.Step();
        Assert.DoesNotContain(host.LastFrame, c => c.Kind == DrawCommandKind.Texture);
    }
}
