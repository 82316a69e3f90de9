using Quirvel.Engine;

namespace Quirvel;

/// <summary>A layout of its own for a level template: its content shrinks on wide screens and rises on tall ones.</summary>
public sealed class Level41_Fish : Behaviour
{
    public Transform? content;

    protected override void OnCreate()
    {
        if (content == null) return;
        float r = (float)World.Screen.Height / World.Screen.Width;
        var p = content.LocalPosition;
        if (r < 1.5f)
        {
            content.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 0.8f);
            content.LocalPosition = new System.Numerics.Vector3(p.X, p.Y, 0);
        }
        else
        {
            content.LocalPosition = new System.Numerics.Vector3(p.X, p.Y + (r <= 2 ? 75 : 60), 0);
        }
    }
}
