using Game.Core;
using Game.Framework;
using Game.Screens.Economy.Aqua;

namespace Game.Tests.Screens.Aqua;

/// <summary>The aquarium screen as a player meets it: its scene, the list, watch mode and the back key.</summary>
public sealed class AquaScreenTests
{
    [Fact]
    public void The_scene_holds_every_name_the_screen_looks_up_once()
    {
        using var aqua = AquaTestHost.Enter();

        aqua.Fw.Host.ExpectEachNameOnce(AquaWidgets.Names);
        Assert.Equal(SceneNames.Aqua, aqua.Scene);
    }
}
