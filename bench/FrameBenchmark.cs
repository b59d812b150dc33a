using System.Numerics;
using BenchmarkDotNet.Attributes;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Bench;

/// <summary>One frame of a busy scene: 200 objects with sprites and colliders, 50 tweens running.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(BusyScene.Create());
        host.Frames(10);
    }

    [Benchmark]
    public void Frame() => host.Frame();
}
