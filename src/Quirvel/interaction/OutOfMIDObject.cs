using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Stretches a level object over an interface object outside the play area (a bar, a button), while it
/// stays part of the level and goes with it.
/// </summary>
public sealed class OutOfMIDObject : Behaviour
{
    internal Transform ModifiedObject = null!;
    internal string NameOfReplacedObject = "";

    protected override void OnStart()
    {
        if (ModifiedObject == null)
            throw new InvalidOperationException($"OutOfMIDObject on '{GameObject.Name}' has no ModifiedObject; set it in the level template.");
        var replaced = World.Find(NameOfReplacedObject);
        if (replaced == null)
        {
            World.Log.Error($"OutOfMIDObject on '{GameObject.Name}': no active scene object named '{NameOfReplacedObject}'; fix NameOfReplacedObject in the level template.");
            return;
        }

        var rt = ModifiedObject;
        rt.SetParent(replaced.Transform, worldPositionStays: true);
        rt.StretchOverParent();
        rt.LocalScale = Vector3.One;

        // Back under the level with the same world rect: the stretched anchors now span the level's
        // object, so the size is set again rather than left to the anchors.
        var size = rt.Size;
        var position = rt.Position;
        rt.SetParent(Transform, worldPositionStays: true);
        rt.SetSize(size);
        rt.Position = position;
    }
}
