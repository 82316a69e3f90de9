/*
 * Sets up the fire, the contact spot above it and a cloud that can be both dragged and pinched,
 * then hands them to Level121. That script watches the cloud's scale each update. Once it is small
 * enough, the rain is shown and the spot's contact decides between winning and a restart.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A fire on the ground and a big cloud beside it; the spot over the fire knows when the cloud is there.</summary>
public static class Level121Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 121, "Squeeze the cloud with two fingers and make water spill to put out the fire.",
            "It’s raining cats and dogs!");
        var script = LevelKit.Script<Level121>(root);
        LevelKit.Question(root.Transform, "Extinguish the fire");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -130), new Vector2(1000, 860)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var fire = LevelKit.Item(content, "Fire", "fire", new Vector2(200, -250), 300, raycast: false);
        script.fireImage = fire.GameObject;
        script.tickArea = UiKit.Node(content, "TickArea", new Vector2(200, -250), new Vector2(240, 240));
        // The spot lies 380 above the fire at the same x of 200, so the cloud has to be held over
        // the flames, not on them.
        var spot = LevelKit.Area(content, "OverTheFire", new Vector2(200, 130), new Vector2(240, 240), raycast: false).GameObject;
        script.safeArea = LevelPieces.Contact(spot);

        var cloud = LevelKit.Item(content, "Cloud", "cloud", new Vector2(-220, 230), 420);
        LevelKit.Collider(cloud.GameObject).Size = new Vector2(200, 160);
        // Level121.OnStart looks up the drag and pinch components on the cloud itself, so both
        // belong on this one object.
        LevelPieces.Draggable(cloud.GameObject, hasTarget: false);
        var pinch = cloud.GameObject.AddComponent<DynamicPinchableObject>();
        pinch.isScalableByPinch = true;
        // Must stay below Level121.RainScale: 0.4 lets a squeeze pass 0.7, while a minimum of 0.7
        // or more would leave no way to start the rain.
        pinch.zoomOutMin = 0.4f;
        pinch.zoomOutMax = 1.4f;
        script.cloud = cloud.GameObject;
        // A child of the cloud, so it moves and shrinks along with it.
        var rain = LevelKit.Item(cloud.Transform, "Rain", "raincloud", new Vector2(0, -120), 420, raycast: false);
        rain.GameObject.SetActive(false);
        script.rain = rain.GameObject;
        return root;
    }
}
