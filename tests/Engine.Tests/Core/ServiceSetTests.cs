/*
 * Checks that a service set holds one instance per type, and that scenes and copied platforms do
 * not share theirs. Bus is an empty type used only for its identity.
 */
using Engine.Platform;

namespace Engine.Tests;

public class ServiceSetTests
{
    sealed class Bus { }

    [Fact]
    public void EachSceneAndEachRunHasItsOwnServices()
    {
        var first = TestEngine.Host(_ => { }).Engine;
        var second = TestEngine.Host(_ => { }).Engine;
        var bus = first.ActiveScene!.Services.GetOrAdd<Bus>();

        Assert.Same(bus, first.ActiveScene.Services.GetOrAdd<Bus>());
        Assert.NotSame(bus, second.ActiveScene!.Services.GetOrAdd<Bus>());

        var platform = MemoryPlatform.Create();
        var table = platform.Services.GetOrAdd<Bus>();
        Assert.Same(table, platform.Services.GetOrAdd(() => new Bus()));
        // A record copy made by with gets a set of its own, so the table added above is not found.
        Assert.False((platform with { }).Services.TryGet<Bus>(out _));
    }

    [Fact]
    public void SetReplacesTheServiceOfItsType()
    {
        var services = new ServiceSet();
        Assert.False(services.TryGet<Bus>(out _));
        // Puts a first Bus in, so that Set has something to replace.
        services.GetOrAdd<Bus>();
        var replacement = new Bus();

        services.Set(replacement);

        Assert.True(services.TryGet<Bus>(out var found));
        Assert.Same(replacement, found);
    }
}
