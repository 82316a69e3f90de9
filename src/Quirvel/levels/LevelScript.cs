using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Base of every level script: the words all levels share (layout bands, tick-and-finish, cross,
/// cross-and-restart, fail, language objects, interface lookups), so each level reads as its puzzle.
/// </summary>
public abstract class LevelScript : Behaviour
{
    protected GameController Hub => GameController.Instance
        ?? throw new InvalidOperationException("A level runs only inside the game scene (no GameController).");

    // ---- layout rule -------------------------------------------------------------

    /// <summary>Screen height over width, as the layout bands compare it.</summary>
    protected float ScreenRatio => (float)World.Screen.Height / World.Screen.Width;

    /// <summary>The band every level has: strictly below 1.5 (1.5 itself is no wide-screen band).</summary>
    protected bool IsWideScreen => ScreenRatio < 1.5f;

    protected static void ScaledTo(Transform rect, float s) => rect.LocalScale = new System.Numerics.Vector3(s, s, s);

    protected static void RaisedBy(Transform rect, float d)
    {
        var p = rect.LocalPosition;
        rect.LocalPosition = new System.Numerics.Vector3(p.X, p.Y + d, 0);
    }

    protected static void LoweredBy(Transform rect, float d) => RaisedBy(rect, -d);

    // ---- winning and losing --------------------------------------------------------

    /// <summary>
    /// Stops the level's own animations, leaving the hub's alone: a wheel or gift panel opening meanwhile
    /// must not be left without its way out.
    /// </summary>
    protected void StopLevelMotion()
    {
        var level = Transform;
        World.Tweens.KillAll(t => t is Component c && c.Transform.IsChildOf(level), complete: false);
    }

    protected void TickAndFinish(GameObject x)
    {
        Hub.ShowCorrectionAlert(x, true);
        Hub.LevelFinished();
    }

    protected void Finish() => Hub.LevelFinished();

    protected void Success(GameObject x) => Hub.NormalLevelSuccess(x);

    protected void Cross(GameObject x) => Hub.ShowCorrectionAlert(x, false);

    /// <summary>Cross, then a restart after a wait that belongs to this level (it dies with it).</summary>
    protected void CrossAndRestart(GameObject x, float seconds)
    {
        Cross(x);
        StartSequence(RestartAfter(seconds));
    }

    private IEnumerator RestartAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Hub.RestartLevel();
    }

    protected void Fail(GameObject x) => Hub.NormalLevelFail(x);

    // ---- language objects ----------------------------------------------------------

    /// <summary>Shows the object of the hub's language, of twelve in the tables' order; another code shows none.</summary>
    protected void ShowLanguageObject(IReadOnlyList<GameObject?> objects) =>
        LanguageObjects.Pick(objects, Hub.Language)?.SetActive(true);

    /// <summary>
    /// For a level whose own hint button replaces the hub's: the hub's is switched off until the next load
    /// switches it on again, as the hub's would only show the level's empty hint text.
    /// </summary>
    protected void ReplaceHubHint() => Hub.hintButton.Interactable = false;

    // ---- interface objects ----------------------------------------------------------

    protected GameObject? FindInterface(string name) => World.Find(name);

    /// <summary>
    /// The first active object of that name on the game's interface, passing over every level in the play area
    /// and this one: the level that goes lives on until the end of the frame, and may hold the same name.
    /// </summary>
    protected GameObject? FindOnInterface(string name)
    {
        var roots = World.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (FindOnInterface(roots[i], name) is { } found) return found;
        return null;
    }

    private GameObject? FindOnInterface(Transform t, string name)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go == GameObject || go == Hub.MID) return null;
        if (go.Name == name) return go;
        for (int i = 0; i < t.ChildCount; i++)
            if (FindOnInterface(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    // ---- the play area ----------------------------------------------------------------

    /// <summary>The screen between the bars, where a level's objects can be seen and reached.</summary>
    internal Rect PlayArea => Hub.MID.Transform.WorldRect;

    /// <summary>The object's centre lies past the screen's edge or under one of the bars.</summary>
    internal bool IsOutOfPlayArea(GameObject obj)
    {
        var p = obj.Transform.Position;
        return !PlayArea.Contains(new System.Numerics.Vector2(p.X, p.Y));
    }

    /// <summary>
    /// Brings an item dropped under a bar or past the screen's edge back to the nearest spot where it lies wholly
    /// inside the play area: the bars are drawn over the level, so it could not be seen or picked up again there.
    /// </summary>
    internal void KeepInPlayArea(Transform item)
    {
        var area = PlayArea;
        var half = item.WorldRect.Size / 2;
        float mx = MathF.Min(half.X, area.Width / 2), my = MathF.Min(half.Y, area.Height / 2);
        var p = item.Position;
        float x = Math.Clamp(p.X, area.XMin + mx, area.XMax - mx), y = Math.Clamp(p.Y, area.YMin + my, area.YMax - my);
        if (x != p.X || y != p.Y) item.Position = new System.Numerics.Vector3(x, y, p.Z);
    }

    /// <summary>The element the player pressed last (never empty after a press on an object).</summary>
    protected GameObject? SelectedObject => World.Events.Selected;
}
