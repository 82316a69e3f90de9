/*
 * Runs a sorting puzzle in which a layer counts as empty when its colour's alpha is zero, so
 * pouring only rewrites image colours and moves no objects. A press locks the other glasses and
 * looks up the pressed one's home place; the drag's start picks the layer to give; each contact
 * during the drag may move one colour; the release sends the glass home, unlocks the row and tests
 * for the win. These steps share toDrill, toFill and clickedDefPos, so they rely on running in
 * that order. Glasses are identified by their object's name, whose index in GlassNames leads to
 * both layers and home place.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The colour glasses of levels 185 and 222: glasses of coloured layers, bottom first. Each meeting of a
/// dragged glass with another pours the dragged glass's top coloured layer into the other's lowest empty
/// layer, whatever the colours. The level is won at a release when every glass is full of one colour or
/// wholly empty. A level sets <see cref="GlassCount"/> (four to seven) and builds its template with
/// <see cref="GlassRow"/>.
/// </summary>
public abstract class GlassColorSort : LevelScript
{
    /// <summary>
    /// The order is a key shared by GlassObject, LayersOf, initialPositions and the lists in
    /// GlassRow; a change here has to be made in all of them.
    /// </summary>
    public static readonly string[] GlassNames =
        ["FirstGlass", "SecondGlass", "ThirdGlass", "FourthGlass", "FifthGlass", "SixthGlass", "SeventhGlass"];

    /// <summary>
    /// Index 0 is the bottom layer. Pouring takes from the far end of one list and fills from the
    /// near end of another, so the order decides what moves where.
    /// </summary>
    public List<Image> firstGlass = new(), secondGlass = new(), thirdGlass = new(), fourthGlass = new(),
        fifthGlass = new(), sixthGlass = new(), seventhGlass = new();
    public List<Vector3> initialPositions = new();
    public GameObject tickArea = null!;
    public GameObject first = null!, second = null!, third = null!, fourth = null!;
    public GameObject? fifth, sixth, seventh;
    public DraggableObject[] draggables = [];
    public Vector3 clickedDefPos;
    public Image? toDrill;
    public Image? toFill;
    public bool isLevelFinished;
    public List<Image> toDrillList = new();
    public List<Image> toFillList = new();

    /// <summary>How many glasses the level has, from "FirstGlass" on.</summary>
    protected abstract int GlassCount { get; }

    /// <summary>Whether a meeting that pours nothing says so in the debug log.</summary>
    protected virtual bool LogsNoTransmission => false;

    protected override void OnStart() => SetInitialPositions();

    private void SetInitialPositions()
    {
        // Homes are added in glass order and later read by name index, so the two match only while
        // no glass before the last one is null. The glass fields must be filled before this runs.
        for (int i = 0; i < GlassCount; i++)
            if (GlassObject(i) is { } g) initialPositions.Add(g.Transform.LocalPosition);
    }

    private GameObject? GlassObject(int i) => i switch
    {
        0 => first, 1 => second, 2 => third, 3 => fourth, 4 => fifth, 5 => sixth, 6 => seventh, _ => null,
    };

    /// <summary>
    /// Gives the level's own list, not a copy, and null for a name outside GlassNames.
    /// </summary>
    private List<Image>? LayersOf(string name) => Array.IndexOf(GlassNames, name) switch
    {
        0 => firstGlass, 1 => secondGlass, 2 => thirdGlass, 3 => fourthGlass, 4 => fifthGlass, 5 => sixthGlass, 6 => seventhGlass,
        _ => null,
    };

    // ---- press, drag, release ------------------------------------------------------------

    public void GetDefaultPos(Transform self)
    {
        NormalizeDraggablesInteraction(self);
        // The home comes from the places stored at the start, not from where the glass is now, so
        // a glass caught while still gliding back returns to its proper place. An unknown name
        // leaves clickedDefPos as it was.
        int i = Array.IndexOf(GlassNames, self.GameObject.Name);
        if (i >= 0 && i < initialPositions.Count) clickedDefPos = initialPositions[i];
    }

    /// <summary>Until the release only the pressed glass takes touches and moves.</summary>
    private void NormalizeDraggablesInteraction(Transform self)
    {
        // Everything is locked first and the pressed glass reopened afterwards; in the other order
        // the loop would lock it again.
        foreach (var d in draggables)
        {
            d.isDraggable = false;
            if (d.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        }
        if (self.GetComponent<Image>() is { } own) own.RaycastTarget = true;
        if (self.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = true;
    }

    private static readonly Quaternion Tilted = QuaternionMath.AroundZ(-15);

    public void GlassOnBeginDrag(Transform self)
    {
        if (isLevelFinished) return;
        self.SetAsLastSibling();
        self.LocalRotation = Tilted;
        SetDrillList(self.GameObject);
    }

    /// <summary>
    /// Both glasses of a meeting have this handler, so the isDragging test lets only the held one
    /// pour. For example, held [red, blue, empty] meeting [green, empty, empty] gives [red, empty,
    /// empty] and [green, blue, empty].
    /// </summary>
    public void PaintTransmission(GameObject self)
    {
        if (self.GetComponent<DraggableObject>() is not { isDragging: true }) return;
        var other = self.GetComponent<CollidableObject>()?.CollidedObject;
        if (other == null || other == self) return;

        SetFillList(other);
        if (toDrill == null || toFill == null)
        {
            if (LogsNoTransmission) World.Log.Info("THERE WILL BE NO TRANSMISSION !");
            return;
        }
        toFill.Color = toDrill.Color;
        // Only the alpha changes, so the old red, green and blue values stay behind. Tests for an
        // empty layer must therefore look at A alone.
        toDrill.Color = toDrill.Color with { A = 0 };
        toFill = null;
        // Picks the next coloured layer down, so another meeting in the same drag can pour again
        // without a new press.
        SetDrillList(self);
    }

    public void GlassOnPointerUp(Transform self)
    {
        self.LocalRotation = Quaternion.Identity;
        self.LocalMoveTo(clickedDefPos, 0.75f);
        EnableAllDraggables();
        // Comes after the unlocking, because a win locks the glasses and EnableAllDraggables would
        // undo that.
        LevelFinishCheck();
    }

    private void EnableAllDraggables()
    {
        foreach (var d in draggables)
        {
            d.isDraggable = true;
            if (d.GetComponent<Image>() is { } image) image.RaycastTarget = true;
        }
    }

    // ---- layers ------------------------------------------------------------------------

    private void SetDrillList(GameObject glass)
    {
        toDrillList.Clear();
        if (LayersOf(glass.Name) is { } layers)
            foreach (var layer in layers)
                if (!toDrillList.Contains(layer)) toDrillList.Add(layer);
        // Walks backwards so that RemoveAt does not shift entries still to be checked. What
        // remains is the coloured layers, bottom first, so the last is the top one; a glass with
        // none leaves toDrill null and pours nothing.
        for (int i = toDrillList.Count - 1; i >= 0; i--)
            if (toDrillList[i].Color.A == 0) toDrillList.RemoveAt(i);
        toDrill = toDrillList.Count > 0 ? toDrillList[^1] : null;
    }

    private void SetFillList(GameObject other)
    {
        toFill = null;
        if (LayersOf(other.Name) is not { } layers) return;
        // This is the glass's own list, unlike toDrillList, which is a separate copy; clearing or
        // trimming it would take layers out of the glass.
        toFillList = layers;
        // The first empty layer from the bottom is taken. A full glass leaves toFill null, which
        // stops the pour.
        foreach (var layer in layers)
            if (layer.Color.A == 0) { toFill = layer; return; }
    }

    // ---- the win -------------------------------------------------------------------------

    private void LevelFinishCheck()
    {
        if (!IsAllColorsSeperated() || isLevelFinished) return;
        foreach (var d in draggables) d.isDraggable = false;
        isLevelFinished = true;
        TickAndFinish(tickArea);
    }

    private bool IsAllColorsSeperated()
    {
        // Each glass is judged alone: [red, red, red] passes, [red, red, empty] fails, and two
        // full red glasses both pass. A glass without layers is skipped.
        for (int i = 0; i < GlassCount; i++)
        {
            var layers = LayersOf(GlassNames[i]);
            if (layers == null || layers.Count == 0) continue;
            var bottom = layers[0].Color;
            foreach (var layer in layers)
            {
                // With an empty bottom only alpha is compared, since emptied layers can keep
                // differing leftover colours.
                bool same = bottom.A == 0 ? layer.Color.A == 0 : Same(layer.Color, bottom);
                if (!same) return false;
            }
        }
        return true;
    }

    private static bool Same(Color a, Color b)
    {
        // Squared distance over all four channels, so the limit of 1e-10 means colours about
        // 0.00001 apart. Alpha is included: a layer at 1 against one at 0 gives at least 1 and
        // differs.
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    // ---- the template -----------------------------------------------------------------------

    public static readonly Color Red = Color.FromHex("#E53935"), Blue = Color.FromHex("#1E88E5"), Yellow = Color.FromHex("#FDD835"),
        Green = Color.FromHex("#43A047"), Purple = Color.FromHex("#8E24AA");

    /// <summary>No colour in this layer.</summary>
    public static readonly Color Empty = Color.White with { A = 0 };

    private static readonly Color GlassTint = new(0.85f, 0.93f, 1f, 0.55f);
    private static readonly Sprite LayerSprite = Sprite.RoundedRect(14, "glass-layer");
    public static readonly Vector2 GlassSize = new(170, 340);

    /// <summary>
    /// The glasses at the given places, each with its layers bottom first, filling the level's fields.
    /// <paramref name="layers"/> has one row of colours per glass, in the order of <see cref="GlassNames"/>.
    /// </summary>
    public static void GlassRow(Transform parent, GlassColorSort level, Vector2[] places, Color[][] layers)
    {
        // Needs four to seven places and a row of colours for each: objects[3] is read without a
        // check, and there are only seven names and lists.
        var drags = new List<DraggableObject>();
        var objects = new List<GameObject>();
        var lists = new[] { level.firstGlass, level.secondGlass, level.thirdGlass, level.fourthGlass, level.fifthGlass, level.sixthGlass, level.seventhGlass };
        for (int i = 0; i < places.Length; i++)
        {
            var glass = UiKit.Picture(parent, GlassNames[i], UiStyle.RoundedButton, places[i], GlassSize, GlassTint, raycast: true);
            var edge = glass.GameObject.AddComponent<Outline>();
            edge.Color = new Color(0.35f, 0.5f, 0.65f, 0.9f);
            edge.Distance = new Vector2(4, -4);
            // Leaves 20 units free at the top and bottom. Four layers get (340 - 40) / 4 = 75
            // each, drawn 67 high to leave a gap of 8, with centres from -112.5 up to 112.5.
            float h = (GlassSize.Y - 40) / layers[i].Length;
            // The lists belong to the level and are refilled in place, so old entries must go
            // first or they would count as extra layers.
            lists[i].Clear();
            for (int k = 0; k < layers[i].Length; k++)
            {
                var layer = UiKit.Picture(glass.Transform, "Layer" + (k + 1), LayerSprite,
                    new Vector2(0, -GlassSize.Y / 2 + 20 + h * (k + 0.5f)), new Vector2(GlassSize.X - 30, h - 8), layers[i][k]);
                lists[i].Add(layer);
            }
            // A shine down the glass's side, over its layers.
            UiKit.Picture(glass.Transform, "Shine", LayerSprite, new Vector2(-GlassSize.X / 2 + 26, 10), new Vector2(14, GlassSize.Y - 80),
                new Color(1, 1, 1, 0.6f));

            var drag = LevelPieces.Draggable(glass.GameObject);
            drag.isClickable = true;
            var contact = LevelPieces.Contact(glass.GameObject);
            var rect = glass.Transform;
            drag.FunctionOnPointerDown.Add(level, static (l, r) => l.GetDefaultPos(r), rect);
            drag.FunctionOnBeginDrag.Add(level, static (l, r) => l.GlassOnBeginDrag(r), rect);
            drag.FunctionOnPointerUp.Add(level, static (l, r) => l.GlassOnPointerUp(r), rect);
            // A press that ends without a drag releases the glass too, or the others would stay untouchable.
            drag.FunctionOnClick.Add(level, static (l, r) => l.GlassOnPointerUp(r), rect);
            contact.FunctionOnTriggerEnter.Add(level, static (l, g) => l.PaintTransmission(g), glass.GameObject);
            drags.Add(drag);
            objects.Add(glass.GameObject);
        }
        level.draggables = drags.ToArray();
        level.first = objects[0];
        level.second = objects[1];
        level.third = objects[2];
        level.fourth = objects[3];
        level.fifth = objects.Count > 4 ? objects[4] : null;
        level.sixth = objects.Count > 5 ? objects[5] : null;
        level.seventh = objects.Count > 6 ? objects[6] : null;
    }
}
