/*
 * Lays out the crawling-baby scene with three labelled picture panels and hands them to the level
 * script. Build makes the root and script first, since CrawlingBabyScene needs both, then calls
 * Option once for each panel. Option puts a HoldTouch on the panel it makes, and Build collects
 * these for the script.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The crawling baby and, across the top, mother, formula and father, each a panel a finger can hold.</summary>
public static class Level200Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 200, "You can choose all 3 at the same time.", "Some things are indispensable in life.");
        var script = LevelKit.Script<Level200>(root);
        LevelKit.Question(root.Transform, "Which one do you think the baby would prefer?");
        var content = CrawlingBabyScene.Build(root, script);

        script.leftPanel = Option(content, "Mother", 0, "woman", "Mother");
        script.midPanel = Option(content, "Formula", 1, "bottle", "Formula");
        script.rightPanel = Option(content, "Father", 2, "man", "Father");
        // The order is left, middle, right, as in the panel fields. The lookups can't come back
        // null, because Option has just added a HoldTouch to each panel.
        script.options = [script.leftPanel.GetComponent<HoldTouch>()!, script.midPanel.GetComponent<HoldTouch>()!,
            script.rightPanel.GetComponent<HoldTouch>()!];
        return root;
    }

    private static GameObject Option(Transform content, string name, int index, string emoji, string word)
    {
        var panel = CrawlingBabyScene.Panel(content, name, CrawlingBabyScene.PanelPositions[index], new Vector2(300, 200));
        LevelKit.Item(panel.Transform, "Picture", emoji, new Vector2(0, 30), 120, raycast: false);
        UiKit.Text(panel.Transform, "Word", word, new Vector2(0, -60), new Vector2(280, 70), 44, UiStyle.Ink);
        panel.GameObject.AddComponent<HoldTouch>();
        return panel.GameObject;
    }
}
