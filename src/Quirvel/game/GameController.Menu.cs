using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

public sealed partial class GameController
{
    public void ShowMenuPanel()
    {
        PlaySoundEffect(Tic);
        if (LevelsBG.ActiveSelf) return;
        LevelsBG.SetActive(true);
        SetLevelsMenuScrollPos();
        MenuPanel.GetComponent<LevelChecker>()?.CheckLevels();
        LevelsBG.Transform.LocalScale = Vector3.Zero;
        LevelsBG.Transform.ScaleTo(new Vector3(1, 1, 1), 0.3f);
    }

    public void CloseMenuPanel()
    {
        PlaySoundEffect(Tic);
        var panel = LevelsBG;
        // Thawed again as the panel goes inactive.
        if (panel.ActiveSelf) MenuBoxesStill?.Freeze();
        panel.Transform.ScaleTo(Vector3.Zero, 0.3f).OnComplete(() => panel.SetActive(false));
    }

    /// <summary>The level menu's box for a level, if it has one.</summary>
    internal LevelBox? LevelBoxOf(int level)
    {
        for (int i = 0; i < AllLevelBoxes.ChildCount; i++)
            if (AllLevelBoxes.GetChild(i).GameObject.GetComponent<LevelBox>() is { } box && box.levelNumber == level) return box;
        return null;
    }

    /// <summary>Brings the newest level's row to the content's origin, so it opens in view.</summary>
    public void SetLevelsMenuScrollPos()
    {
        int n = UserLastLevel;
        var box = LevelBoxOf(n)?.Transform;
        if (box == null)
        {
            World.Log.Warning("There is no LEVEL " + n + " as box in 'All Leves Menu'");
            World.Log.Warning("So please add new levels to All Levels Menu as level box !");
            return;
        }

        var at = AllLevelBoxes.LocalPosition;
        var target = new Vector3(at.X, -box.LocalPosition.Y, at.Z);
        // Near either end the scroll view's own limits would cut the slide short anyway.
        if (n < 5 || n > AllLevelBoxes.ChildCount - 5) AllLevelBoxes.LocalPosition = target;
        else AllLevelBoxes.LocalMoveTo(target, 1f).SetEase(Ease.OutBack).SetDelay(0.3f);
    }
}
