using Quirvel.Engine;

namespace Quirvel;

/// <summary>Open the door: the key hangs on the watch-video button of the game itself.</summary>
public sealed class Level175 : BoyTreeKeyDoorLevel
{
    private Image? buttonKeyImage;

    protected override void OnStart()
    {
        var button = FindOnInterface("WatchVideo&GetHint");
        var picture = FindOnInterface("WatchVideo&GetHintKeyImg");
        // Without the button the key stays in the picture where the template put it, so the door still opens.
        if (button == null || picture == null || picture.Transform.Parent != button.Transform) return;
        buttonKeyImage = picture.GetComponent<Image>();
        InterfaceKey.LayOver(Key, picture.Transform);
    }

    protected override void OnUpdate() => PlaceUpsideDownArea();

    public void ChangeParentOfKey()
    {
        if (buttonKeyImage != null) buttonKeyImage.Enabled = false;
        InterfaceKey.TakeIntoLevel(Key, Transform);
    }

    public void KeyLetGo() => InterfaceKey.Dropped(Key, this);

    // Behind the rest of the level, as if it had gone into the lock.
    protected override void PutKeyInLock()
    {
        Key.SetAsFirstSibling();
        base.PutKeyInLock();
    }

    protected override void OnDestroyed()
    {
        InterfaceKey.Release(Key);
        if (buttonKeyImage.Exists()) buttonKeyImage!.Enabled = true;
    }
}
