using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Builds the cells of a <see cref="MemoryMatchGrid"/>: a white card whose blue back covers it while it lies
/// face down, and the face picture over both once turned up. Cells are listed in the grid as they are made;
/// the lock panel is made last, so that it lies over every cell.
/// </summary>
public static class MemoryMatchCards
{
    public const string BackName = "Back", FaceName = "Face";

    public static readonly Color BackColor = Color.FromHex("#3D5A80");

    /// <summary>A cell named <paramref name="name"/>, showing <paramref name="emoji"/> when turned up.</summary>
    public static Button Cell(Transform parent, MemoryMatchGrid grid, string name, string emoji, Vector2 at, float size)
    {
        var card = UiKit.Button(parent, name, at, new Vector2(size, size), Color.White, null, out _);
        var back = LevelKit.Shape(card.Transform, BackName, UiStyle.RoundedButton, Vector2.Zero, new Vector2(size, size), BackColor);
        var mark = UiKit.Text(back.Transform, "Mark", "?", Vector2.Zero, new Vector2(size, size), size * 0.5f, new Color(1, 1, 1, 0.6f));
        mark.GameObject.Tag = UiKit.UntranslatedTag;
        var face = LevelKit.Item(card.Transform, FaceName, emoji, Vector2.Zero, size * 0.72f, raycast: false);
        face.GameObject.SetActive(false);
        card.OnClick.Add(grid, static (g, f) => g.CellOnClick(f), face);
        grid.allCells.Add(card.GameObject);
        return card;
    }

    /// <summary>The face picture of a cell made by <see cref="Cell"/>.</summary>
    public static Image FaceOf(GameObject cell) => cell.Transform.Find(FaceName)!.GameObject.GetComponent<Image>()!;

    /// <summary>An invisible blocker over the grid's area, hidden until a pair is judged.</summary>
    public static GameObject LockPanel(Transform parent, MemoryMatchGrid grid, Vector2 at, Vector2 size)
    {
        var panel = LevelKit.Area(parent, "ClickLock", at, size).GameObject;
        panel.SetActive(false);
        grid.clickLockPanel = panel;
        return panel;
    }
}
