using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

public sealed partial class GameController
{
    public void ShowMenuPanel()
    {
        PlaySoundEffect(Tic);
        LevelsBG.SetActive(true);
        LevelsBG.Transform.LocalScale = Vector3.Zero;
        LevelsBG.Transform.ScaleTo(new Vector3(1, 1, 1), 0.3f);
    }

    public void CloseMenuPanel()
    {
        PlaySoundEffect(Tic);
        var panel = LevelsBG;
        panel.Transform.ScaleTo(Vector3.Zero, 0.3f).OnComplete(() => panel.SetActive(false));
    }
}
