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

    // The name is the design's own, misspelling included: templates and the hub call it so. The level goes out of
    // play at once, though it is destroyed only when the frame ends: until then it lies under the next one, and a
    // physics step of this frame would let the two levels' bodies meet.
    public void DestrolLevel()
    {
        GameObject.SetActive(false);
        World.Destroy(GameObject);
    }
}
