using BenchmarkDotNet.Running;
using SnowyKitchen.Bench;
using SnowyKitchen.Engine;

if (args.Contains("--quick"))
{
    // A fast check without the harness: average time and bytes allocated per steady-state frame.
    var host = new HeadlessHost(BusyScene.Create());
    host.Frames(120);
    const int frames = 2000;
    var before = GC.GetAllocatedBytesForCurrentThread();
    var sw = System.Diagnostics.Stopwatch.StartNew();
    host.Frames(frames);
    sw.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"{sw.Elapsed.TotalMilliseconds * 1000 / frames:0.0} us per frame, {bytes / (double)frames:0.##} bytes allocated per frame");
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args);
