/*
 * Builds the rain scene and wires it to a Level226 script, which makes the drops itself by copying
 * the hidden RainDrop built here. A drop's contact calls DropOnTriggerEnter, which fails the level
 * when the drop meets the boy and turns it into a splash when it meets the umbrella. The player
 * drags the umbrella and widens it by pinching.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A boy standing in the open under a rain cloud, a small umbrella beside him that can be spread wider.</summary>
public static class Level226Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 226, "You should enlarge the umbrella a little.", "I think somebody doesn't like to get wet.");
        var script = LevelKit.Script<Level226>(root);
        LevelKit.Question(root.Transform, "Protect the child from the rain");
        var stage = LevelKit.Stage(root.Transform, 0.85f);

        LevelKit.Item(stage, "Cloud", "raincloud", new Vector2(-250, 300), 220, raycast: false);
        LevelKit.Item(stage, "Cloud2", "raincloud", new Vector2(250, 310), 190, raycast: false);
        // Only the heights of these two nodes count, as the script picks each drop's x at random
        // across the screen.
        script.SpawnPoint = UiKit.Node(stage, "SpawnPoint", new Vector2(0, 260), new Vector2(10, 10)).Transform;
        script.Target = UiKit.Node(stage, "Target", new Vector2(0, -700), new Vector2(10, 10)).Transform;

        // DropOnTriggerEnter knows the boy and the umbrella by their object names, so renaming
        // either would let drops pass it unnoticed.
        var boy = LevelKit.Item(stage, "Boy", "child", new Vector2(0, -480), 300, raycast: false).GameObject;
        LevelKit.Collider(boy).Size = new Vector2(200, 260);
        script.Boy = boy;
        script.TickArea = UiKit.Node(stage, "TickArea", new Vector2(0, -480), new Vector2(240, 240));

        var umbrella = LevelKit.Item(stage, "Umbrella", "umbrella", new Vector2(330, -140), 260).GameObject;
        LevelKit.Collider(umbrella).Size = new Vector2(250, 120);
        // Raised by 50, the 120-high collider covers -10 to 110 from the umbrella's centre, so
        // drops burst on its upper part and not at the handle.
        umbrella.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0, 50);
        LevelPieces.Draggable(umbrella, hasTarget: false);
        var pinch = umbrella.AddComponent<DynamicPinchableObject>();
        pinch.isScalableByPinch = true;
        pinch.zoomOutMax = 3;

        var drop = LevelKit.Item(stage, "RainDrop", "droplet", Vector2.Zero, 60, raycast: false).GameObject;
        drop.GetComponent<Image>()!.Enabled = false;
        var contact = LevelPieces.Contact(drop);
        contact.FunctionOnTriggerEnter.Add(script, static (s, c) => s.DropOnTriggerEnter(c), contact);
        // The script fetches the splash as the drop's child 0, so no other child may come before
        // it.
        var splash = LevelKit.Item(drop.Transform, "Splash", "splashdrops", Vector2.Zero, 90, raycast: false).GameObject;
        splash.AddComponent<Level226.Splash>().level = script;
        var splashing = splash.AddComponent<Animator>();
        splashing.AddState("Splash", new AnimationClip("Splash", 0.4f)
            .Scale("", (0, new Vector3(0.5f, 0.5f, 1)), (0.4f, new Vector3(1.3f, 1.3f, 1)))
            .Alpha("", (0, 1), (0.4f, 0))
            .Event(0.4f, "SplashEnded"));
        splash.SetActive(false);
        // The model stays out of the rain; each drop is a copy of it.
        drop.SetActive(false);
        script.RainDrop = drop;
        return root;
    }
}
