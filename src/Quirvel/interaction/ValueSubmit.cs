using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A typed answer with an OK button. The template binds the input's change event to <see cref="UpdateStr"/>
/// and <see cref="OK"/> to <see cref="Submit"/>. Letter case is ignored, spaces are not; a wrong answer
/// gets a cross and empties the box.
/// </summary>
public sealed class ValueSubmit : Behaviour
{
    internal Button? OK;
    public string Answer = "";
    internal GameObject? ValueBox;
    public InputField strField = null!;
    internal TextLabel writingArea = null!;
    internal string str = "";
    // Loaded for levels that read them; the marks on screen are the hub's own.
    internal GameObject? Cross, Tick;

    // A right answer may be submitted again (OK, then a level's own call) before the level goes;
    // the win is reported once.
    private bool _levelFinished;

    protected override void OnCreate()
    {
        if (strField == null || writingArea == null)
            throw new InvalidOperationException($"The answer box on '{GameObject.Name}' needs strField and writingArea; set them in the level template.");
        Tick = World.Resources.Load<GameObject>(MarkTemplates.TickPath);
        Cross = World.Resources.Load<GameObject>(MarkTemplates.CrossPath);
        Reset();
    }

    public void Reset()
    {
        strField.Text = "";
        str = "";
    }

    public void UpdateStr() => str = strField.Text;

    public void Submit()
    {
        var hub = GameController.Instance;
        if (hub == null) return;
        str = strField.Text;
        // Invariant, so the game's language (Turkish dotless i) never changes what matches.
        if (string.Equals(str.ToLowerInvariant(), Answer.ToLowerInvariant(), StringComparison.Ordinal))
        {
            if (_levelFinished) return;
            _levelFinished = true;
            hub.ShowCorrectionAlert(GameObject, true);
            hub.LevelFinished();
        }
        else
        {
            hub.ShowCorrectionAlert(GameObject, false);
            Reset();
        }
    }

    // Under Arabic the empty box reads from the right, where an Arabic player looks for it; typed
    // answers (digits, Latin) read left to right.
    protected override void OnFixedUpdate()
    {
        if (GameController.Instance?.Language != SystemLanguage.Arabic) return;
        writingArea.IsRightToLeft = !strField.IsFocused && writingArea.Text.Length == 0;
    }
}
