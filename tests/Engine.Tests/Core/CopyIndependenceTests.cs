/*
 * Builds a template whose Keeper component holds many container shapes, instantiates it twice, and
 * checks by identity which values a copy owns and which it shares with the template. Score, Note
 * and Pair are the record, class and struct that Keeper carries, so each of those kinds of value
 * passes through Instantiate. The second test asks the same question at widget level: two lists
 * made from one registered template are filled and cleared in turn, and their cells must stay
 * under their own list. Either test makes its own host and disposes it at the end.
 */
using Engine.Core;
using Engine.Documents;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.UI.Widgets;

namespace Engine.Tests.Core;

/// <summary>Copies made by Instantiate own their containers and plain objects; assets and services stay shared.</summary>
public sealed class CopyIndependenceTests
{
    /// <summary>
    /// There is no parameterless constructor here, so a copier cannot rely on calling one; both the
    /// record and its History list must still come out new.
    /// </summary>
    public sealed record Score(int Points, List<int> History);

    public sealed class Note
    {
        public GameObject? Owner;
        /// <summary>
        /// The test points this at the Note that holds it, so copying has to keep the cycle closed
        /// inside the copy instead of recursing without end or pointing back at the template's
        /// Note.
        /// </summary>
        public Note? Self;
        public List<string> Lines = new();
    }

    /// <summary>
    /// Assigning a struct copies its fields but still shares the list inside, so the copier must go
    /// into the struct to give Items a new list and to redirect Where.
    /// </summary>
    public struct Pair
    {
        public List<int> Items;
        public Transform? Where;
    }

    public sealed class Keeper : Behaviour
    {
        /// <summary>
        /// The comparer is part of what must be copied: the key goes in as "part" and is looked up
        /// as "PART" in the copy.
        /// </summary>
        public Dictionary<string, GameObject> ByName = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<Transform> Marked = new();
        public Stack<int> Undo = new();
        public Queue<string> Pending = new();
        public SortedDictionary<int, Note> ByRank = new();
        public Score Score = new(1, [1]);
        public Note Note = new();
        public Pair Pair;
        /// <summary>
        /// The rows are separate arrays, so a copy of the outer array alone would still share
        /// Grid[0].
        /// </summary>
        public int[][] Grid = [[1, 2], [3]];
        public (List<int> Seen, int Count) Tally = ([], 0);
        public Material? Skin;
        public ICellData? Data;
        /// <summary>
        /// The declared type decides here, not the value: the test stores a Note in it, which stays
        /// shared, while the Note in the field above is copied.
        /// </summary>
        public object? Payload;
        public Keeper? Partner;
    }

    [Fact]
    public void Every_container_and_plain_object_is_the_copys_own_with_references_into_the_copy()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var template = new GameObject("Template", (Scene?)null);
        var part = new GameObject("Part", (Scene?)null);
        part.Transform.SetParent(template.Transform);
        var keeper = template.AddComponent<Keeper>();
        keeper.ByName["part"] = part;
        keeper.Marked.Add(part.Transform);
        keeper.Undo.Push(1);
        keeper.Undo.Push(2);
        keeper.Pending.Enqueue("first");
        keeper.Note.Owner = template;
        keeper.Note.Self = keeper.Note;
        keeper.ByRank[1] = keeper.Note;
        keeper.Pair = new Pair { Items = [7], Where = part.Transform };
        keeper.Skin = new Material(RenderSystem.Current.Shaders.Find("Unlit/Color"));
        keeper.Data = new UITextCellData("shared row");
        keeper.Payload = new Note();
        keeper.Partner = part.AddComponent<Keeper>();

        var a = EngineObject.Instantiate(template);
        var b = EngineObject.Instantiate(template);
        var ka = a.GetComponent<Keeper>()!;
        var kb = b.GetComponent<Keeper>()!;
        var aPart = a.Transform.Find("Part")!;

        // References into the tree point at the copy's own objects, inside every container.
        Assert.Same(aPart.GameObject, ka.ByName["PART"]);
        Assert.Same(aPart, Assert.Single(ka.Marked));
        Assert.Same(a, ka.Note.Owner);
        Assert.Same(ka.Note, ka.Note.Self);
        Assert.Same(ka.Note, ka.ByRank[1]);
        Assert.Same(aPart, ka.Pair.Where);
        Assert.Same(aPart.GameObject.GetComponent<Keeper>(), ka.Partner);
        // A stack enumerates from its top, so pushing 1 then 2 reads as [2, 1]; a copy refilled by
        // pushing in that order would come out reversed.
        Assert.Equal([2, 1], ka.Undo);

        // Nothing is shared between the copies or with the template.
        foreach (var (mine, theirs) in new (object, object)[]
                 {
                     (ka.ByName, kb.ByName), (ka.Marked, kb.Marked), (ka.Undo, kb.Undo), (ka.Pending, kb.Pending),
                     (ka.ByRank, kb.ByRank), (ka.Score, kb.Score), (ka.Score.History, kb.Score.History),
                     (ka.Note, kb.Note), (ka.Note.Lines, kb.Note.Lines), (ka.Pair.Items, kb.Pair.Items),
                     (ka.Grid, kb.Grid), (ka.Grid[0], kb.Grid[0]), (ka.Tally.Seen, kb.Tally.Seen),
                     (ka.Score, keeper.Score), (ka.ByName, keeper.ByName),
                 })
            Assert.NotSame(mine, theirs);
        // The identity checks cover the containers; these writes to the first copy then show that
        // neither the second copy nor the template sees a change, even in the inner array of Grid.
        ka.Undo.Push(3);
        ka.Pending.Enqueue("second");
        ka.Grid[0][0] = 99;
        ka.Note.Lines.Add("a");
        Assert.Equal([2, 1], kb.Undo);
        Assert.Equal(["first"], kb.Pending);
        Assert.Equal(1, kb.Grid[0][0]);
        Assert.Empty(keeper.Note.Lines);

        // Assets, and plain objects held through an interface or object field, stay shared.
        Assert.Same(keeper.Skin, ka.Skin);
        Assert.Same(keeper.Data, ka.Data);
        Assert.Same(keeper.Payload, ka.Payload);
    }

    [Fact]
    public void Two_cell_lists_made_from_one_template_keep_their_own_cells()
    {
        using var host = TestScenes.Host();
        host.Runtime.Resources.Register("Prefabs/List", DocumentBuilder.BuildTemplate(LayoutDocument.Parse("Prefabs/List", """
            List : UICellList CellTemplate=@./Cell CellWidth=200 CellHeight=50
              Cell : UITapArea : UITextCell
                Text : UILabel
            """), "List"));
        host.AddSceneLayout("Lists", """
            "UI Root" : UIRoot
              ListA from Prefabs/List
              ListB from Prefabs/List
            """);
        host.Start("Lists");
        var listA = host.Find("ListA")!.GetComponent<UICellList>()!;
        var listB = host.Find("ListB")!.GetComponent<UICellList>()!;

        for (var i = 0; i < 3; i++) listA.AddData(new UITextCellData($"A{i}"));
        host.Step();
        listA.ClearData(); // A's three cells wait in A's pool
        // If the lists shared one pool, B would take cells here that still sit under A, and the
        // parent checks below would fail.
        for (var i = 0; i < 2; i++) listB.AddData(new UITextCellData($"B{i}"));
        host.Step();
        listA.AddData(new UITextCellData("A again"));
        host.Step();

        Assert.Equal(2, listB.ActiveCells.Count);
        Assert.All(listB.ActiveCells, cell => Assert.Same(listB.Transform, cell.Transform.Parent));
        Assert.All(listA.ActiveCells, cell => Assert.Same(listA.Transform, cell.Transform.Parent));
        // CellTemplate=@./Cell is a relative reference, so after instantiation it must name this
        // list's own Cell child.
        Assert.Same(listA.Transform.Find("Cell")!.GameObject, listA.CellTemplate);
    }
}
