/*
 * Makes the jump's outcome depend on isBig, which MakeItBig sets once: the KangarooJump hooks then
 * choose Target2, the only landing that wins, and stop locking the button.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The kangaroo clears the building only from a trampoline made bigger.</summary>
public sealed class Level110 : KangarooJump
{
    public Transform Tramp = null!, Target2 = null!;
    public bool isBig;

    public void MakeItBig()
    {
        if (isBig) return;
        // Set before the half-second growth ends, so a target chosen meanwhile is already Target2.
        isBig = true;
        Tramp.ScaleTo(new Vector3(2, 2, 2), 0.5f);
    }

    protected override Transform ChooseTarget() => isBig ? Target2 : Target1;

    protected override bool LocksButton => !isBig;

    protected override bool WinsOnLanding(Transform target) => target == Target2;
}
