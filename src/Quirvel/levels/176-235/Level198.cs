using Quirvel.Engine;

namespace Quirvel;

/// <summary>The engine is mended with a gear that looks like the settings button; tapped, it opens the real settings.</summary>
public sealed class Level198 : CarRepair
{
    public void SettingsIconOnPointerUp(CollidableObject settingsIcon)
    {
        if (settingsIcon.CollidedObject == null) return;
        if (Touches(settingsIcon, carEngineCol) && !isEngineRepaired) RepairEngine(settingsIcon.GameObject);
        LevelSuccessCheck();
    }
}
