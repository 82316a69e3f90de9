using Quirvel.Engine;

namespace Quirvel;

/// <summary>The quake flattens every building but the first one held through it; tap the one left standing.</summary>
public sealed class Level193 : LevelScript
{
    /// <summary>A building: its hold flag (on the object with its picture and button) and its fallen picture.</summary>
    public sealed class Building : ICloneRemappable
    {
        public HoldTouch HT = null!;
        public Sprite DestroyedSprite = null!;
        public bool isFallen;

        public void DestroyBuilding()
        {
            if (HT.GetComponent<Image>() is { } image) image.Sprite = DestroyedSprite;
            isFallen = true;
        }

        // A copy of the level holds buildings of its own, pointing at its own objects.
        public object CloneWith(ObjectRemap remap) =>
            new Building { HT = remap.Map(HT), DestroyedSprite = DestroyedSprite, isFallen = isFallen };
    }

    public List<Building> Buildings = new();

    private int TemporaryClickCount;
    private bool isLevelFinished;

    protected override void OnStart()
    {
        foreach (var building in Buildings)
        {
            var b = building;
            ButtonOf(b).OnClick.AddListener(() => OnBuildingClick(b));
        }
    }

    private static Button ButtonOf(Building b) => b.HT.GetComponent<Button>()
        ?? throw new InvalidOperationException($"Building '{b.HT.Name}' of level 193 needs a Button; add one in the template.");

    private void OnBuildingClick(Building b)
    {
        if (!b.isFallen || isLevelFinished)
        {
            Cross(b.HT.GameObject);
            return;
        }
        isLevelFinished = true;
        DisableAllInteractables();
        Fail(b.HT.GameObject);
    }

    public void EarthQuake()
    {
        Building? survivor = null;
        foreach (var b in Buildings)
        {
            var button = ButtonOf(b);
            button.Enabled = true;
            if (survivor == null && b.HT.isTouched)
            {
                survivor = b;
                button.OnClick.RemoveAllListeners();
                var s = b;
                button.OnClick.AddListener(() => OnSurvivorClick(s));
            }
            else b.DestroyBuilding();
        }
    }

    private void OnSurvivorClick(Building b)
    {
        TemporaryClickCount++;
        if (isLevelFinished) return;
        // The finger that held it through the quake clicks it as it lifts: that is no tap of its own.
        if (TemporaryClickCount <= World.Input.TouchCount) return;
        isLevelFinished = true;
        if (GetComponent<WrongClickChecker>() is { } checker) checker.Enabled = false;
        TickAndFinish(b.HT.GameObject);
    }

    private void DisableAllInteractables()
    {
        foreach (var b in Buildings) ButtonOf(b).Interactable = false;
        if (GetComponent<WrongClickChecker>() is { } checker) checker.Enabled = false;
    }
}
