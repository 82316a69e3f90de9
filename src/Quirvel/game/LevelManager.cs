using Quirvel.Engine;

namespace Quirvel;

/// <summary>The record on the root of every level template: its hint and success texts, in English.</summary>
public sealed class LevelManager : Behaviour
{
    public bool IOSWarningEnabled;
    internal string Hint = "";
    internal string SuccessText = "";
    internal bool HintDisplayed;

    protected override void OnCreate() => HintDisplayed = false;

    public string GetHint() => Hint;
    public string GetSuccessMessage() => SuccessText;
    public bool IsHintDisplayed() => HintDisplayed;

    // The name is the design's own, misspelling included: templates and the hub call it so.
    public void DestrolLevel() => World.Destroy(GameObject);
}
