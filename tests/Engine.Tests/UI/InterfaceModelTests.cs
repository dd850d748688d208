using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

/// <summary>
/// Models, particles and lines under a widget root: drawn by the interface camera among the widgets in panel and
/// depth order, cut to their panel, and never by the scene's cameras. Read from the widget draw list and the
/// interface camera's view (no pixels).
/// </summary>
public class InterfaceModelTests
{
    private static string Cube(string name, float x, float y, float z = -100f, string layer = "UI", int sorting = 0) => $$"""
        { "name": "{{name}}", "layer": "{{layer}}", "position": [{{x}}, {{y}}, {{z}}], "scale": [60, 60, 60],
          "components": [ { "type": "MeshFilter", "SharedMesh": "Cube" },
                          { "type": "MeshRenderer", "SortingOrder": {{sorting}}, "SharedMaterial": { "shader": "Diffuse" } } ] }
        """;

    // A world with its own camera and boat; an interface with a clipped list of two cells (each a background, a
    // model and a caption above the model) and a popup panel drawn over the list with a model of its own.
    private static readonly string Scene = $$"""
        { "objects": [
          { "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera" } ] },
          {{Cube("Boat", 0, 0, 0, layer: "Default").Replace("[60, 60, 60]", "[1, 1, 1]")}},
          {{Cube("Loose", 0, 0, 0).Replace("[60, 60, 60]", "[1, 1, 1]")}},
          { "name": "UI Root", "components": [ { "type": "UIRoot" } ], "children": [
            { "name": "Camera", "components": [ { "type": "UICamera" } ] },
            { "name": "List", "components": [ { "type": "UIPanel", "Depth": 1, "Clipping": "Clip", "ClipRegion": [0, 0, 400, 200] } ],
              "children": [
                { "name": "Content", "children": [
                  { "name": "Cell1", "position": [0, 50, 0],
                    "components": [ { "type": "UISprite", "SpriteName": "Panel", "Width": 380, "Height": 90, "Depth": 1 } ],
                    "children": [ {{Cube("Fish1", 0, 0)}},
                                  { "name": "Caption1", "components": [ { "type": "UILabel", "Text": "Fish 1", "Depth": 2 } ] } ] },
                  { "name": "Cell2", "position": [0, -50, 0],
                    "components": [ { "type": "UISprite", "SpriteName": "Panel", "Width": 380, "Height": 90, "Depth": 1 } ],
                    "children": [ {{Cube("Fish2", 0, 0)}},
                                  { "name": "Caption2", "components": [ { "type": "UILabel", "Text": "Fish 2", "Depth": 2 } ] } ] } ] } ] },
            { "name": "Popup", "active": false, "components": [ { "type": "UIPanel", "Depth": 5 } ],
              "children": [
                { "name": "PopupBack", "components": [ { "type": "UISprite", "SpriteName": "Panel", "Width": 500, "Height": 400 } ] },
                {{Cube("PopupFish", 0, 0, -566)}},
                {{Cube("Forgotten", 100, 0, -566, layer: "Default")}} ] } ] } ] }
        """;

    private static UITestHost Start()
    {
        var ui = new UITestHost("", sceneJson: Scene);
        ui.Host.Step();
        return ui;
    }

    [Fact]
    public void Models_under_the_root_draw_among_the_widgets_in_panel_and_depth_order_and_never_in_the_world()
    {
        using var ui = Start();
        var world = ui.Get<Camera>("Main Camera");
        var uiCamera = ui.Get<UICamera>("Camera").Camera;
        var popup = ui.Root.Transform.Find("Popup")!;
        popup.GameObject.SetActive(true);
        var line = new GameObject("LandingLine") { Layer = Layers.UI }.AddComponent<LineRenderer>();
        line.Transform.SetParent(popup, worldPositionStays: false);
        line.UseWorldSpace = false;
        line.SetPositions([new Vector3(-200f, 0f, -600f), new Vector3(200f, 50f, -600f)]);
        line.SetWidth(4f, 4f);
        ui.Host.Step();

        // The fish are on the UI layer, which the world camera draws, yet it leaves out everything under the root;
        // outside interfaces layers alone decide.
        Assert.Equal(["Boat", "Loose"], ui.Host.View(world).DrawnNames.Order());
        var view = ui.Host.View(uiCamera);
        Assert.True(view.IsInterface);
        // Depth orders a whole panel: each model at its cell's depth, the captions (depth 2) over both cells.
        Assert.Equal(["Loose", "Cell1", "Fish1", "Cell2", "Fish2", "Caption1", "Caption2", "PopupBack", "PopupFish",
            "LandingLine"], ui.DrawList.DrawnNames);
        // The view lists what the interface camera draws, in the same order; "Forgotten" is not on its layers.
        Assert.Equal(["Loose", "Fish1", "Fish2", "PopupFish", "LandingLine"], view.DrawnNames);
    }

    [Fact]
    public void Models_are_cut_to_their_panel_and_left_out_when_scrolled_outside_it()
    {
        using var ui = Start();
        var clip = ScreenClipOf(ui, "List");

        var fish = ModelCalls(ui);
        Assert.Equal(2, fish.Count);
        Assert.All(fish, call => Assert.Equal(clip, call.Clip.Rect));

        // Scroll the content down by 130: the second cell leaves the clip region, the first is partly inside.
        ui.Find("Content").Transform.LocalPosition = new Vector3(0f, -130f, 0f);
        ui.Host.Step();

        Assert.Equal(["Loose", "Cell1", "Fish1", "Caption1"], ui.DrawList.DrawnNames);
        Assert.False(ui.Get<UILabel>("Caption2").WasDrawn);
        Assert.False(ui.Get<Renderer>("Fish2").IsVisible);
    }

    [Fact]
    public void A_sorting_order_lifts_a_model_over_the_widgets_of_lower_depth_and_a_faded_panel_hides_its_models()
    {
        using var ui = Start();
        // Depths order the whole panel, as for widgets: the cell's depth 1 plus 2 goes over both captions (depth 2).
        ui.Get<Renderer>("Fish1").SortingOrder = 2;
        ui.Host.Step();
        Assert.Equal(["Loose", "Cell1", "Cell2", "Fish2", "Caption1", "Caption2", "Fish1"], ui.DrawList.DrawnNames);

        ui.Get<UIPanel>("List").Alpha = 0f;
        ui.Host.Step();
        Assert.Equal(["Loose"], ui.DrawList.DrawnNames);
    }

    [Fact]
    public void The_interface_camera_is_a_rendering_camera_on_the_UI_layer_that_maps_design_units_to_the_screen()
    {
        using var ui = new UITestHost("", sceneJson: Scene, screenWidth: 1600, screenHeight: 900);
        ui.Host.Step();
        var uiCamera = ui.Get<UICamera>("Camera");
        var camera = ui.Get<Camera>("Camera");

        Assert.Same(camera, uiCamera.Camera);
        Assert.True(camera.IsInterfaceCamera);
        Assert.Equal(Layers.GetMask("UI"), camera.CullingMask);
        // A point of the design layout lands where the widgets put it, and nearer (smaller z) draws in front.
        var expected = ui.Root.DesignToScreen(new Vector2(300f, -200f));
        SceneBuilder.AssertNear(new Vector3(expected, 0f), With(camera.WorldToScreenPoint(new Vector3(300f, -200f, -100f)), z: 0f));
        Assert.True(Depth(camera, -566f) < Depth(camera, -100f));
    }

    [Fact]
    public void A_copied_model_joins_the_interface_it_is_placed_under()
    {
        using var ui = Start();
        var copy = EngineObject.Instantiate(ui.Find("Boat"));
        copy.Name = "BoatInCell";
        copy.Layer = Layers.UI;
        copy.Transform.SetParent(ui.Find("Cell1").Transform, worldPositionStays: false);
        copy.Transform.LocalScale = new Vector3(40f);
        ui.Host.Step();

        Assert.Equal(["Boat", "Loose"], ui.Host.View(ui.Get<Camera>("Main Camera")).DrawnNames.Order());
        Assert.Equal(["Loose", "Cell1", "Fish1", "BoatInCell", "Cell2", "Fish2", "Caption1", "Caption2"],
            ui.DrawList.DrawnNames);
    }

    [Fact]
    public void The_parts_of_one_model_draw_as_one_run_and_a_widget_between_two_models_splits_them()
    {
        using var ui = Start();
        var fish = ui.Root.Transform.FindInSubtree("Fish1", includeInactive: false)!;
        var fin = EngineObject.Instantiate(fish.GameObject);
        fin.Name = "Fin1";
        fin.Transform.SetParent(fish, worldPositionStays: false);
        fin.Transform.LocalScale = new Vector3(0.5f);
        ui.Host.Step();

        var calls = ModelCalls(ui);
        Assert.Equal(2, calls.Count); // Fish1 with its fin, then Fish2 after Cell2's background
        Assert.Equal(2, calls[0].ItemCount);
        Assert.Equal(1, calls[1].ItemCount);
    }

    private static List<UIDrawCall> ModelCalls(UITestHost ui) =>
        ui.DrawList.Calls.Where(c => c.IsModels && c.Clip.Enabled).ToList();

    private static Engine.Mathematics.Rect ScreenClipOf(UITestHost ui, string panelName)
    {
        var panel = ui.Get<UIPanel>(panelName);
        return ui.Root.ScreenRectOf(panel.Transform, panel.FinalClipRect);
    }

    private static float Depth(Camera camera, float z)
    {
        var clip = Vector4.Transform(new Vector4(0f, 0f, z, 1f), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        return clip.Z / clip.W;
    }

    private static Vector3 With(Vector3 v, float z) => v with { Z = z };
}
