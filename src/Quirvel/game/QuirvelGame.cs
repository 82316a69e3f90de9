using Quirvel.Engine;

namespace Quirvel;

/// <summary>Puts the game into a world: its resources, scenes and platform stand-ins.</summary>
public static class QuirvelGame
{
    /// <param name="events">
    /// Where analytics, attribution and app events go; by default a file in the user's data folder. Tests
    /// pass a log without a file.
    /// </param>
    public static void Install(World world, GameOptions? options = null, GameConfig? config = null, EventLog? events = null)
    {
        // The translation tables are large and the first screen needs them: built beside the rest of the start.
        Task.Run(Localization.Preload);
        ResetStatics();
        world.SetService(config ?? new GameConfig());
        if (options != null) world.SetService(options);
        events ??= new EventLog(world.Log, Path.Combine(UserData.Folder, EventLog.FileName));
        world.SetService(events);
        world.SetService<IAnalytics>(events);
        world.SetService<IAttribution>(events);
        world.SetService<IAppEvents>(events);
        if (world.GetService<IAdvertService>() == null)
        {
            var adverts = new LocalAdvertService(world, options?.Adverts);
            world.SetService(adverts);
            world.SetService<IAdvertService>(adverts);
        }
        world.SetService<IPushMessaging>(new LocalPushMessaging());
        if (world.GetService<ILocalNotifications>() == null)
            world.SetService<ILocalNotifications>(new FileLocalNotifications(world.Clock, log: world.Log));
        if (world.GetService<IClipboard>() == null) world.SetService<IClipboard>(new RecordingClipboard());
        if (world.GetService<IShareSheet>() == null) world.SetService<IShareSheet>(new ClipboardShareSheet(world));

        MarkTemplates.Register(world.Resources);
        GameSounds.Register(world.Resources);
        ChangeFont.RegisterFonts(world.Resources);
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
        NoAdsGiftController.instance = null;
    }
}
