using System.Globalization;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// An up/down number with a submit button. The template binds <see cref="NumUP"/>, <see cref="NumDown"/>,
/// <see cref="CLR"/> and <see cref="OK"/> to <see cref="Up"/>, <see cref="Down"/>, <see cref="Reset"/> and
/// <see cref="Submit"/>. A wrong number gets a cross and stays; the right one wins the level once.
/// </summary>
public sealed class NumberPicker : Behaviour
{
    public int Answer;
    internal TextLabel NumText = null!;
    internal Button? NumUP, NumDown, CLR, OK;
    internal AudioClip? click;
    internal int customDefaultValue;
    internal bool isCustomDefaultValue;
    public int Num;
    // Loaded for levels that read them; the marks on screen are the hub's own.
    internal GameObject? Cross, Tick;
    internal bool isLevelFinished;

    protected override void OnCreate()
    {
        if (NumText == null)
            throw new InvalidOperationException($"The number picker on '{GameObject.Name}' has no NumText; set its label in the level template.");
        Tick = World.Resources.Load<GameObject>(MarkTemplates.TickPath);
        Cross = World.Resources.Load<GameObject>(MarkTemplates.CrossPath);
        Reset();
    }

    public void Reset()
    {
        Num = isCustomDefaultValue ? customDefaultValue : 0;
        ShowNum();
    }

    public void Up() => StepBy(1);

    public void Down() => StepBy(-1);

    private void StepBy(int delta)
    {
        GameController.Instance?.PlaySoundEffect(click);
        Num += delta;
        ShowNum();
    }

    public void Submit()
    {
        var hub = GameController.Instance;
        if (hub == null) return;
        if (Num != Answer)
        {
            hub.ShowCorrectionAlert(NumText.GameObject, false);
            return;
        }
        if (isLevelFinished) return;
        isLevelFinished = true;
        hub.ShowCorrectionAlert(NumText.GameObject, true);
        hub.LevelFinished();
    }

    // The Arabic font pass turns every label right to left, which would reverse "-12" into "21-".
    protected override void OnFixedUpdate()
    {
        if (NumText.IsRightToLeft) NumText.IsRightToLeft = false;
    }

    private void ShowNum() => NumText.Text = Num.ToString(CultureInfo.InvariantCulture);
}
