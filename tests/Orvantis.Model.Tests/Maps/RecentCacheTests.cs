/*
 * Checks that a cache of capacity one still hands out an evicted map while a local references it,
 * and makes it again only once the garbage collector has taken it.
 */
using System.Runtime.CompilerServices;

namespace Orvantis.Model.Tests.Maps;

public sealed class RecentCacheTests
{
    [Fact]
    public void An_old_map_is_shared_while_a_globe_holds_it_and_made_again_once_nothing_does()
    {
        var (cache, makings) = (new RecentCache<string, GreyMap>(capacity: 1), 0);
        GreyMap Get(string world) =>
            cache.Get(
                world,
                () =>
                {
                    makings++;
                    return new GreyMap(16, 8);
                }
            );

        var shown = Get("Mars");
        Glance(Get, "Venus");
        Assert.Same(shown, Get("Mars"));
        Glance(Get, "Europa");
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Same(shown, Get("Mars"));
        // Mars, Venus and Europa cost one making each; the repeated calls for Mars cost none,
        // although another world had taken the single place.
        Assert.Equal(3, makings);
        Glance(Get, "Venus");
        Assert.Equal(4, makings);
    }

    // In a method of its own, so that no local of the test holds the map.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Glance(Func<string, GreyMap> get, string world) => get(world);
}
