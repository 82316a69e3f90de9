using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A mark that pops up and back down, then removes itself.</summary>
public sealed class Pop_and_go : Behaviour
{
    protected override void OnStart()
    {
        Transform.ScaleTo(new Vector3(1, 1, 0), 0.6f).SetEase(Ease.OutQuint)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => World.Destroy(GameObject, 1.2f));
    }
}
