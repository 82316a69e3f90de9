using Quirvel.Engine;

namespace Quirvel;

/// <summary>Clean the page: a finger rubs the word out; the eraser, while it is dragged, rubs out nothing.</summary>
public sealed class Level19 : LevelScript
{
    public DraggableObject erase = null!;
    public ErasableText type = null!;

    protected override void OnUpdate() => type.Enabled = !erase.isDragging;
}
