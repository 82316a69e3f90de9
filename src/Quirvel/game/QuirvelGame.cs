using Quirvel.Engine;

namespace Quirvel;

/// <summary>Puts the game into a world: its resources, scenes and platform stand-ins.</summary>
public static class QuirvelGame
{
    public static void Install(World world, GameOptions? options = null, GameConfig? config = null, string? eventLogFile = null)
    {
        ResetStatics();
        world.SetService(config ?? new GameConfig());
        if (options != null) world.SetService(options);
        var events = new EventLog(world.Log, eventLogFile);
        world.SetService(events);
        world.SetService<IAnalytics>(events);
        world.SetService<IAttribution>(events);
        world.SetService<IPushMessaging>(new LocalPushMessaging());
        if (world.GetService<ILocalNotifications>() == null)
            world.SetService<ILocalNotifications>(new FileLocalNotifications(world.Clock, log: world.Log));

        MarkTemplates.Register(world.Resources);
        GameSounds.Register(world.Resources);
        LevelCatalog.Register(world.Resources);

        world.RegisterScene(GameScenes.Startup, StartupScene.Build);
        world.RegisterScene(GameScenes.Game, GameScene.Build);
    }

    /// <summary>The design keeps its singletons in statics; a new world starts without them.</summary>
    public static void ResetStatics()
    {
        GameController.Instance = null;
        ApplovinAdsController.instance = null;
        ProgressGiftController.instance = null;
        LuckyWheelController.instance = null;
        LevelChecker.instance = null;
    }
}
