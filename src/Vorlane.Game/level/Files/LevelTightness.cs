using Vorlane.Engine;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// Measures how tight a level is by playing it the way a casual player would: take the top object of a random
/// basket, carry it to a random wardrobe that takes it and still has room, and let the wardrobe put it at the
/// first free fit of its sweep (lowest layer, back to front, left to right). Order k is seeded with k, so every
/// figure can be played again.
/// </summary>
public static class LevelTightness
{
    public const int DefaultRuns = 200;

    public const int DefaultCap = 5000;

    public static TightnessFigure Measure(LevelFile level, LevelTables tables, int runs = DefaultRuns, int cap = DefaultCap)
    {
        var player = Player.Create(level, tables);
        var fits = 0;
        var first = 0;
        for (var order = 1; order <= Math.Max(runs, cap) && (order <= runs || first == 0); order++)
        {
            var placedAll = player is not null && player.Play(new GameRandom(order));
            if (placedAll && order <= runs)
            {
                fits++;
            }

            if (placedAll && first == 0 && order <= cap)
            {
                first = order;
            }
        }

        return new TightnessFigure(runs, fits, first, cap);
    }

    /// <summary>Plays the order seeded with <paramref name="seed"/>; whether it placed every object.</summary>
    public static bool PlaysThrough(LevelFile level, LevelTables tables, int seed) =>
        Player.Create(level, tables) is { } player && player.Play(new GameRandom(seed));

    private sealed class Player(List<SolverWardrobe> wardrobes, List<(ItemSize Size, List<SolverWardrobe> Targets, int Count)> baskets)
    {
        private readonly int[] left = new int[baskets.Count];
        private readonly List<int> open = new(baskets.Count);
        private readonly List<(SolverWardrobe Target, Footprint Place)> choices = new();

        public static Player? Create(LevelFile level, LevelTables tables)
        {
            if (LevelSolver.Wardrobes(level, tables, out _) is not { } wardrobes)
            {
                return null;
            }

            var baskets = new List<(ItemSize, List<SolverWardrobe>, int)>();
            foreach (var basket in level.Baskets)
            {
                if (!tables.Items.TryGetValue(basket.Kind, out var record))
                {
                    return null;
                }

                var targets = LevelSolver.Targets(level, wardrobes, basket.Kind).Select(t => t.Target).ToList();
                baskets.Add((new ItemSize(record.Length, record.Width, record.Height), targets, basket.Objects.Count));
            }

            return new Player(wardrobes, baskets);
        }

        public bool Play(GameRandom random)
        {
            foreach (var wardrobe in wardrobes)
            {
                wardrobe.Empty();
            }

            open.Clear();
            for (var b = 0; b < baskets.Count; b++)
            {
                left[b] = baskets[b].Count;
                if (left[b] > 0)
                {
                    open.Add(b);
                }
            }

            while (open.Count > 0)
            {
                var pick = random.Next(0, open.Count);
                var basket = open[pick];
                var (size, targets, _) = baskets[basket];
                choices.Clear();
                foreach (var target in targets)
                {
                    var candidates = target.Candidates(size);
                    if (candidates.Count > 0)
                    {
                        choices.Add((target, candidates[0]));
                    }
                }

                // Stuck: the object fits nowhere, whatever the player does next.
                if (choices.Count == 0)
                {
                    return false;
                }

                var (wardrobe, place) = choices[random.Next(0, choices.Count)];
                wardrobe.Fill(place, true);
                if (--left[basket] == 0)
                {
                    open.RemoveAt(pick);
                }
            }

            return true;
        }
    }
}
