using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The penalty shoot-out of levels 199 and 235: the player keeps goal against Tavesco. The start button
/// runs a count-down, then the striker shoots one random shot after another and the player may dive once
/// per shot. Every goal a shot's animation reports counts for the striker unless the level says otherwise
/// (<see cref="GoalCountsForPlayer"/>); his third goal loses, the player's third wins. Templates are built
/// with <see cref="PenaltyPitch"/>.
/// <para>The match ends at its first verdict: no count-down, shot or score goes on after a win or a loss.</para>
/// </summary>
public abstract class PenaltyShootout : LevelScript
{
    public Button startButton = null!;
    public GameObject controls = null!;
    public GameObject tickArea = null!;
    public Animator ballAnimator = null!;
    public Animator keeperAnimator = null!;
    public Color scoreTextsColor = Color.White;
    public string[] shootAnimations = [];
    public GameObject[] countDownNumbers = [];
    public TextLabel tavescoScoreText = null!;
    public TextLabel playerScoreText = null!;
    public TextLabel youText = null!;
    public TextLabel tavescoText = null!;
    public Transform tavescoScoreArabic = null!;
    public Transform playerScoreArabic = null!;
    public Transform youArabic = null!;
    public Transform tavescoArabic = null!;
    public Sequence? countDownRoutine;
    public bool controlsEnable;

    // The match has its verdict: nothing more is shot or scored.
    private bool _over;

    protected bool IsOver => _over;

    protected override void OnStart()
    {
        var language = Hub.Language;
        foreach (var label in new[] { tavescoScoreText, playerScoreText })
        {
            if (language is SystemLanguage.Japanese or SystemLanguage.Chinese)
            {
                label.OutlineWidth = 0.1f;
                label.FontStyle = FontStyle.Bold;
            }
            else
            {
                label.OutlineWidth = 0.25f;
            }
            label.Color = scoreTextsColor;
        }
        controls.Transform.LocalScale = Vector3.Zero;
        if (language == SystemLanguage.Arabic)
        {
            tavescoText.Text = ":Tavesco";
            youText.Transform.LocalPosition = youArabic.LocalPosition;
            tavescoText.Transform.LocalPosition = tavescoArabic.LocalPosition;
            playerScoreText.Transform.LocalPosition = playerScoreArabic.LocalPosition;
            tavescoScoreText.Transform.LocalPosition = tavescoScoreArabic.LocalPosition;
        }
    }

    // ---- the match -----------------------------------------------------------------------

    public void StartCountDown()
    {
        startButton.Interactable = false;
        startButton.Transform.ScaleTo(Vector3.Zero, 0.25f).SetEase(Ease.InBack).OnComplete(() =>
        {
            controls.Transform.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack);
            if (!_over) countDownRoutine = StartSequence(CountDown());
        });
    }

    private IEnumerator CountDown()
    {
        foreach (var number in countDownNumbers)
        {
            number.SetActive(true);
            number.Transform.PunchScale(new Vector3(0.25f, 0.25f, 0.25f), 0.5f, 10, 1f);
            yield return Wait.Seconds(1f);
            number.SetActive(false);
            if (number.Name == "1")
            {
                yield return Wait.Seconds(1f);
                Shoot();
                controlsEnable = true;
            }
        }
    }

    public void CancelCountDown() => StopSequence(countDownRoutine);

    private void Shoot()
    {
        if (_over || shootAnimations.Length == 0) return;
        ballAnimator.SetTrigger(shootAnimations[World.Random.Range(0, shootAnimations.Length)]);
    }

    public void KeeperRightJump() => Dive("keeperRight");

    public void KeeperLeftJump() => Dive("keeperLeft");

    private void Dive(string trigger)
    {
        if (!controlsEnable) return;
        keeperAnimator.SetTrigger(trigger);
        controlsEnable = false;
    }

    /// <summary>Whether a goal falling now counts for the player rather than for the striker.</summary>
    protected virtual bool GoalCountsForPlayer => false;

    public void OnGoal()
    {
        if (_over) return;
        if (GoalCountsForPlayer)
        {
            int player = Score(playerScoreText) + 1;
            playerScoreText.Text = Text(player);
            playerScoreText.Transform.PunchScale(new Vector3(0.7f, 0.7f, 0.7f), 0.5f, 10, 1f).OnComplete(() =>
            {
                if (player >= 3) Win();
                else BackToIdle();
            });
            return;
        }
        int tavesco = Score(tavescoScoreText) + 1;
        tavescoScoreText.Text = Text(tavesco);
        tavescoScoreText.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.5f, 10, 1f).OnComplete(() =>
        {
            if (tavesco >= 3) Lose();
            else BackToIdle();
        });
    }

    private void BackToIdle()
    {
        if (!_over) StartSequence(Idle());
    }

    private IEnumerator Idle()
    {
        yield return Wait.Seconds(0.25f);
        if (_over) yield break;
        keeperAnimator.SetTrigger("backToIdle");
        ballAnimator.SetTrigger("backToIdle");
        controlsEnable = true;
        yield return Wait.Seconds(3f);
        Shoot();
    }

    /// <summary>The win, once: the count-down and the shots stop, and the tick goes on.</summary>
    protected void Win()
    {
        if (!EndMatch()) return;
        TickAndFinish(tickArea);
    }

    private void Lose()
    {
        if (!EndMatch()) return;
        CrossAndRestart(tickArea, 0.5f);
    }

    /// <summary>Ends the match if it was still on; false when it had ended.</summary>
    protected bool EndMatch()
    {
        if (_over) return false;
        _over = true;
        controlsEnable = false;
        CancelCountDown();
        return true;
    }

    private static int Score(TextLabel label) =>
        int.TryParse(label.Text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;

    private static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
