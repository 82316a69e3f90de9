using Quirvel.Engine;

namespace Quirvel;

/// <summary>Shrinks its rect to four fifths on a screen wider than 2:3; level 104 puts it on its shoal of fish.</summary>
public sealed class Level104_NumberPyramid : Behaviour
{
    public Transform? pyramid;

    protected override void OnCreate()
    {
        if (pyramid == null || (float)World.Screen.Height / World.Screen.Width >= 1.5f) return;
        pyramid.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 0.8f);
    }
}
