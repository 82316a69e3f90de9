/*
 * Adds a row of three boxes to the shared crawling-baby scene and connects the outer two to
 * Level232. When a dragged box meets another, the script snaps it there and moves its entry into
 * the middle box's column. The column's child count tells the script when all three are together.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The crawling baby, and across the top three boxes: mother and father can be dragged along the row, the
/// formula's box in the middle collects what is dropped on it in a column.
/// </summary>
public static class Level232Template
{
    private static readonly Vector2 PanelSize = new(320, 270);
    /// <summary>
    /// Three entries fill 3 * 84 = 252 of the column's 260 height (270 - 10), so a taller entry or
    /// any real spacing would overflow it.
    /// </summary>
    private static readonly Vector2 EntrySize = new(300, 84);

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 232, "Combine the box on the left and right with the middle.", "Bravo! This time it really happened.");
        var script = LevelKit.Script<Level232>(root);
        LevelKit.Question(root.Transform, "Which one do you think the baby would prefer?");
        var content = CrawlingBabyScene.Build(root, script);

        // The panels slide along the row inside this strip and cannot leave it.
        var row = UiKit.Node(content, "PanelRow", new Vector2(0, CrawlingBabyScene.PanelY), new Vector2(1060, PanelSize.Y + 20)).Transform;
        // The fail marks use these fixed nodes rather than the boxes, which may have been dragged
        // away or hidden by then.
        script.motherFailArea = UiKit.Node(row, "MotherArea", X(0), PanelSize);
        script.fatherFailArea = UiKit.Node(row, "FatherArea", X(2), PanelSize);

        var mid = CrawlingBabyScene.Panel(row, "Formula", X(1), PanelSize).GameObject;
        LevelKit.Collider(mid);
        script.midPanel = mid;
        var group = UiKit.Node(mid.Transform, "Group", Vector2.Zero, PanelSize - new Vector2(20, 10));
        var column = group.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAlignment.Center;
        column.Spacing = 0;
        // Counts as the first of the GroupSize children, so two more entries complete the group.
        CrawlingBabyScene.Entry(group.Transform, "FormulaEntry", "bottle", "Formula", Vector2.Zero, EntrySize);
        script.verticalLayGroup = group;

        var mother = Draggable(row, "Mother", 0, "woman", "Mother", script);
        var father = Draggable(row, "Father", 2, "man", "Father", script);
        // PanelOnTriggerEnter ignores contact with anything not listed here, so the middle box
        // must be included although it cannot be dragged.
        script.panels = [mother, mid, father];
        return root;
    }

    /// <summary>
    /// Takes just the x of the shared position; the row itself already sits at PanelY, so y is 0
    /// within it.
    /// </summary>
    private static Vector2 X(int index) => new(CrawlingBabyScene.PanelPositions[index].X, 0);

    private static GameObject Draggable(Transform row, string name, int index, string emoji, string word, Level232 script)
    {
        var panel = CrawlingBabyScene.Panel(row, name, X(index), PanelSize).GameObject;
        // HandOver moves the panel's child 0 into the column, so the entry has to be the first
        // child.
        CrawlingBabyScene.Entry(panel.Transform, name + "Entry", emoji, word, Vector2.Zero, EntrySize);
        var drag = LevelPieces.Draggable(panel, hasTarget: false);
        drag.FunctionOnDrag.Add(script, static (s, t) => s.PanelOnDrag(t), panel.Transform);
        var contact = LevelPieces.Contact(panel);
        contact.FunctionOnTriggerEnter.Add(script, static (s, p) => s.PanelOnTriggerEnter(p), panel);
        return panel;
    }
}
