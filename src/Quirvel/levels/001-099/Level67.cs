using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Find the listed objects in a messy room; the level's own hint button sends the people away.</summary>
public sealed class Level67 : LevelScript
{
    public Transform Hint = null!;
    public Transform Circle = null!;
    public Transform Mess = null!;
    public List<Image> Objects = new();
    public List<Image> Humans = new();

    private bool isHintUsed;
    private bool isLevelFinished;

    protected override void OnStart()
    {
        var area = FindInterface("CustomHintArea");
        if (area != null)
        {
            Hint.Position = area.Transform.Position;
            Hint.SetSize(area.Transform.Size);
            Hint.SetParent(area.Transform, worldPositionStays: true);
            // Outside the level now, so the next load must clear it.
            Hint.GameObject.Tag = "DESTROY";
        }
        ReplaceHubHint();
    }

    public void ObjectsGone()
    {
        if (isHintUsed || isLevelFinished) return;
        if (Hub.HintCount >= 1)
        {
            Hub.HintCount -= 1;
            Hub.UpdateHintCounter();
            isHintUsed = true;
            foreach (var human in Humans) human.Enabled = false;
        }
        else
        {
            Hub.OpenStorePanel();
        }
    }

    public void PutCircle(Transform Found)
    {
        var circle = World.Instantiate(Circle.GameObject, Mess);
        circle.SetActive(true);
        circle.Transform.Position = Found.Position;
        circle.Transform.SetSize(Found.Size);
        for (int i = 0; i < Objects.Count; i++)
        {
            if (Objects[i].GameObject.Name != Found.GameObject.Name) continue;
            Objects[i].GameObject.SetActive(false);
            Objects.RemoveAt(i);
            break;
        }
        LevelCheck();
    }

    public void LevelCheck()
    {
        // A found object tapped again draws another circle; the level still finishes only once.
        if (Objects.Count > 0 || isLevelFinished) return;
        isLevelFinished = true;
        Finish();
    }
}
