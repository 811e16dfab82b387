using System.Runtime.CompilerServices;
using Ludo.Engine;
using Ludo.Game.Platform;

namespace Ludo.Game.Profile;

/// <summary>The picture fetch the seat avatars use, one per world: the window host hands it its picture decoder at
/// start-up. A world without one shows every seat's placeholder.</summary>
public static class SeatPictureFetch
{
    private static readonly ConditionalWeakTable<World, PictureFetch> PerWorld = [];
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>Fetches the seat pictures of <paramref name="world"/> with <paramref name="decoder"/> from now on.</summary>
    public static void UseDecoder(World world, IPictureDecoder decoder)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(decoder);
        PerWorld.AddOrUpdate(world, new PictureFetch(world, Http, decoder));
    }

    /// <summary>The picture fetch of <paramref name="world"/>, or null when its host gave no decoder.</summary>
    public static PictureFetch? Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return PerWorld.TryGetValue(world, out var fetch) ? fetch : null;
    }
}
