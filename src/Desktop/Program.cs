using SnowyKitchen.Engine;
using SnowyKitchen.Game;

// The window comes with the desktop adapter; until then this runs the game headless for a few frames.
var world = GameHost.CreateWorld(new Services { Log = new FileLog(null) });
var host = new HeadlessHost(world);
host.Frames(60);
Console.WriteLine($"ran {world.FrameCount} frames of {world.ActiveSceneName}");
