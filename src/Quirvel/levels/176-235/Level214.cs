using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The ice and the valves with too few moves: the "4" of the level's number in the top bar, dropped on the
/// counter, gives the four the stones need. A move made while the counter shows 0 loses the level.
/// </summary>
public sealed class Level214 : IceValveFlowPuzzle<Level214>
{
    /// <summary>The level's number as the top bar shows it, its last figure loose; laid over the bar at the start.</summary>
    public GameObject levelLabel = null!;
    public GameObject numberFour = null!;

    protected override void OnStart()
    {
        base.OnStart();
        LayOverTheBar();
    }

    private void LayOverTheBar()
    {
        var overlays = FindInterface("OVERLAYS");
        var bar = Hub.LevelBar;
        // Outside the level now, so the next load clears it.
        levelLabel.Tag = "DESTROY";
        if (overlays == null) return;
        levelLabel.Transform.SetParent(overlays.Transform, worldPositionStays: false);
        // Under every panel, over the bar.
        levelLabel.Transform.SetAsFirstSibling();
        levelLabel.Transform.LocalScale = System.Numerics.Vector3.One;
        levelLabel.Transform.Position = bar.Transform.Position;
        foreach (var text in levelLabel.GetComponentsInChildren<TextLabel>())
        {
            text.Font = bar.Font;
            text.FontSize = bar.FontSize;
            text.Color = bar.Color;
            text.OutlineWidth = bar.OutlineWidth;
            text.OutlineColor = bar.OutlineColor;
        }
    }

    protected override void DecreaseMoveCount()
    {
        int n = MovesLeft - 1;
        if (n >= 0)
        {
            moveCountText.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }
        LockValves();
        // The first verdict stands: a win already under way is not turned into a loss, nor the other way round.
        bool fails = ClaimVerdict();
        PunchCounter().OnComplete(() =>
        {
            if (fails) StartSequence(FailOnMovesZero());
        });
    }

    private IEnumerator FailOnMovesZero()
    {
        Cross(moveCountText.GameObject);
        yield return Wait.Seconds(0.5f);
        Hub.RestartLevel();
    }

    public void NumberFourOnPointerUp(CollidableObject four)
    {
        if (four.CollidedObject != moveCountText.GameObject) return;
        moveCountText.Text = "4";
        numberFour.SetActive(false);
        PunchCounter();
    }
}
