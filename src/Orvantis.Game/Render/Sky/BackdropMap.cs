namespace Orvantis.Game.Render;

/// <summary>
/// Holds the full map of a star or a giant planet for the node that shows it, and gives it back when the node goes.
/// The views that show one map at a time share it, and it goes a moment after the last of them: it is ten megabytes on
/// the GPU, which the screen that follows should find still held only if it shows the same.
/// </summary>
internal sealed class BackdropMap : Component
{
    Maps _maps = null!;
    string _recipe = "";
    bool _holds;

    /// <summary>Gives the material the map, at once if another view holds it already, else once it is made.</summary>
    public static void Show(Node node, Material material, string input, string recipe)
    {
        var map = node.Add<BackdropMap>();
        var maps = map._maps = AppScope.Get<Maps>();
        map._recipe = recipe;
        var ready = maps.TakeKept(recipe);
        map._holds = ready is not null;
        material.WithLate(input, () => maps.Take(recipe), ready, map.Took);
    }

    /// <summary>Whether a view holds the map of that recipe.</summary>
    internal static bool IsHeld(string recipe) => AppScope.Get<Maps>().IsHeld(recipe);

    bool Took(Texture texture)
    {
        if (IsDestroyed)
            _maps.Release(_recipe);
        else
            _holds = true;
        return _holds;
    }

    protected override void OnDestroy()
    {
        if (_holds)
            _maps.Release(_recipe);
        _holds = false;
    }

    /// <summary>The maps that the app's views hold, with how many hold each.</summary>
    sealed class Maps
    {
        const double SecondsKeptUnseen = 0.2;

        readonly Dictionary<string, (Lazy<Texture> Map, int Views)> _held = [];

        public Texture Take(string recipe)
        {
            Lazy<Texture> map;
            lock (_held)
            {
                var (made, views) = _held.GetValueOrDefault(recipe, (new(() => SharedTextures.Backdrop(recipe)), 0));
                _held[recipe] = (map = made, views + 1);
            }
            // Views that ask at once wait for the one map.
            return map.Value;
        }

        public Texture? TakeKept(string recipe)
        {
            lock (_held)
            {
                // A map that no view shows is kept for a moment.
                if (!_held.TryGetValue(recipe, out var held) || !held.Map.IsValueCreated)
                    return null;
                _held[recipe] = held with { Views = held.Views + 1 };
                return held.Map.Value;
            }
        }

        public bool IsHeld(string recipe)
        {
            lock (_held)
                return _held.ContainsKey(recipe);
        }

        public void Release(string recipe)
        {
            lock (_held)
            {
                if (!_held.TryGetValue(recipe, out var held))
                    return;
                _held[recipe] = held with { Views = held.Views - 1 };
                if (held.Views > 1)
                    return;
            }
            // The next screen often shows the same star, and is built just after this one goes.
            Routine.After(SecondsKeptUnseen, () => LetGoUnlessShown(recipe));
        }

        void LetGoUnlessShown(string recipe)
        {
            lock (_held)
            {
                if (!_held.TryGetValue(recipe, out var held) || held.Views > 0)
                    return;
                _held.Remove(recipe);
                held.Map.Value.Dispose();
            }
        }
    }
}
