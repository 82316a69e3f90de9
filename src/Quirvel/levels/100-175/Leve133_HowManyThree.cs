using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Shrinks a card to four fifths on a wide screen (height under 1.5 widths), once, when the level comes in.
/// A template puts it with <see cref="ShrinkOnWideScreens"/> on whichever object suits it.
/// </summary>
public sealed class Leve133_HowManyThree : Behaviour
{
    public const float WideScale = 0.8f;

    public Transform? card;

    /// <summary>Adds the layout to <paramref name="card"/>'s own object.</summary>
    public static Leve133_HowManyThree ShrinkOnWideScreens(Transform card)
    {
        var layout = card.GameObject.AddComponent<Leve133_HowManyThree>();
        layout.card = card;
        return layout;
    }

    protected override void OnCreate()
    {
        if (card == null || (float)World.Screen.Height / World.Screen.Width >= 1.5f) return;
        card.LocalScale = new Vector3(WideScale, WideScale, WideScale);
    }
}
