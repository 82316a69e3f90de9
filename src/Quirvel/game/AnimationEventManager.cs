using Quirvel.Engine;

namespace Quirvel;

/// <summary>Lets a template's animation fire a list of actions bound in the template.</summary>
public sealed class AnimationEventManager : Behaviour
{
    public GameEvent OnAnimationEvent = new();

    public void OnAnimationEventCall() => OnAnimationEvent.Invoke();
}
