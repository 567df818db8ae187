using System.Reflection;
using System.Text;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Tests.Architecture;

/// <summary>What the Engine, the game and the game's rooms (its folders, one namespace each) may use.</summary>
public sealed class ArchitectureTests
{
    /// <summary>
    /// The one place the intended direction is written: each room and the rooms it may use. The model
    /// (foundation, refdata, economy, ads, progression) never uses the presentation; the economy stands on
    /// foundation and refdata only; the views of the scene know no window and no progression.
    /// </summary>
    private static readonly Dictionary<string, string[]> s_mayUse = new()
    {
        // The base: singletons, the bus, the save store and the formatting helpers, which read the language and units tables.
        ["Foundation"] = ["RefData"],
        ["RefData"] = ["Foundation"],

        // The model.
        ["Economy"] = ["Foundation", "RefData"],
        ["Ads"] = ["Foundation", "RefData"],
        ["Progression"] = ["Foundation", "RefData", "Economy", "Ads"],

        // The presentation reads the model; the templates build the views and windows and so know their types.
        ["Art"] = ["Foundation", "RefData"],
        ["Scene"] = ["Foundation", "RefData", "Economy", "Art", "Templates", "Camera"],
        ["Camera"] = ["Foundation", "RefData", "Economy", "Scene", "Templates", "UI", "UI.Windows"],
        ["Templates"] = ["Foundation", "RefData", "Ads", "Art", "Scene", "UI", "UI.Windows", "UI.Hotkeys"],
        ["UI"] = ["Foundation", "RefData", "Ads", "Art", "Scene", "Templates", "UI.Windows", "UI.Hotkeys"],
        ["UI.Windows"] = ["Foundation", "RefData", "Economy", "Ads", "Progression", "Art", "Scene", "Camera", "Templates", "UI", "UI.Settings", "UI.Hotkeys"],
        ["UI.Settings"] = ["Foundation", "RefData", "Templates", "UI", "UI.Windows"],
        ["UI.Hotkeys"] = ["Foundation", "RefData", "Scene", "Camera", "UI", "UI.Windows"],
    };

    /// <summary>The entry component, its start-up and the process reset wire every room together, so they may use any.</summary>
    private static readonly Type[] s_wiring =
        [typeof(Launch), typeof(StartupSequence), typeof(GameStateMgr), typeof(GameRestart), typeof(GameSounds), typeof(BattleMgr), typeof(ProcessState)];

    private static readonly string[] s_drawingLibraries = ["Raylib-cs", "SkiaSharp", "SkiaSharp.HarfBuzz", "HarfBuzzSharp"];

    private static Assembly GameAssembly => typeof(Send).Assembly;

    private static Assembly EngineAssembly => typeof(SceneObject).Assembly;

    [Fact]
    public void The_engine_stands_on_the_base_library_alone()
    {
        var others = EngineAssembly.GetReferencedAssemblies().Select(a => a.Name!).Where(name => !IsBaseLibrary(name)).ToList();
        Assert.True(others.Count == 0, "the Engine uses " + string.Join(", ", others));
    }

    [Fact]
    public void The_game_stands_on_the_engine_and_the_base_library_alone()
    {
        string engine = EngineAssembly.GetName().Name!;
        var others = GameAssembly.GetReferencedAssemblies().Select(a => a.Name!).Where(name => name != engine && !IsBaseLibrary(name)).ToList();
        Assert.True(others.Count == 0, "the game uses " + string.Join(", ", others));
    }

    [Fact]
    public void No_type_of_a_drawing_library_is_used_in_the_engine_or_the_game()
    {
        var found = new StringBuilder();
        foreach (var assembly in new[] { EngineAssembly, GameAssembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var used in TypeReferences.Of(type))
                {
                    if (s_drawingLibraries.Contains(used.Assembly.GetName().Name))
                    {
                        found.AppendLine(type.FullName + " uses " + used.FullName);
                    }
                }
            }
        }

        Assert.True(found.Length == 0, found.ToString());
    }

    [Fact]
    public void Every_room_of_the_game_has_its_place_in_the_graph()
    {
        var rooms = GameAssembly.GetTypes().Select(RoomOf).Where(room => room.Length > 0).ToHashSet();
        var unplaced = rooms.Where(room => !s_mayUse.ContainsKey(room)).Order().ToList();
        var unknown = s_mayUse.Keys.Concat(s_mayUse.Values.SelectMany(uses => uses)).Where(room => !rooms.Contains(room)).Distinct().ToList();

        Assert.True(unplaced.Count == 0, "rooms without a place in the graph: " + string.Join(", ", unplaced));
        Assert.True(unknown.Count == 0, "the graph names rooms the game does not have: " + string.Join(", ", unknown));
    }

    [Fact]
    public void Each_room_uses_only_the_rooms_it_may()
    {
        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in GameAssembly.GetTypes())
        {
            string room = RoomOf(type);
            if (room.Length == 0 || s_wiring.Contains(Outermost(type)) || !s_mayUse.TryGetValue(room, out var allowed))
            {
                continue;
            }

            foreach (var used in TypeReferences.Of(type))
            {
                string other = RoomOf(used);
                if (other.Length > 0 && other != room && !allowed.Contains(other))
                {
                    wrong.Add(room + " -> " + other + ": " + Outermost(type).Name + " uses " + used.Name);
                }
            }
        }

        Assert.True(wrong.Count == 0, "uses against the rooms' direction:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void The_reader_sees_the_types_named_inside_method_bodies_and_lambdas()
    {
        var used = typeof(Sample).GetNestedTypes(BindingFlags.NonPublic).Append(typeof(Sample)).SelectMany(TypeReferences.Of).ToHashSet();

        Assert.Contains(typeof(StringBuilder), used);
        Assert.Contains(typeof(Uri), used);
        Assert.Contains(typeof(Version), used);
    }

    private static bool IsBaseLibrary(string name) =>
        name.StartsWith("System", StringComparison.Ordinal) || name is "netstandard" or "mscorlib";

    /// <summary>The room of a game type ("Economy", "UI.Windows"); empty for a type that is not the game's.</summary>
    private static string RoomOf(Type type)
    {
        const string Prefix = "Cogfield.Game.";
        string? space = type.Namespace;
        return type.Assembly == GameAssembly && space != null && space.StartsWith(Prefix, StringComparison.Ordinal) ? space[Prefix.Length..] : "";
    }

    /// <summary>The type a nested one (a lambda's or an iterator's class among them) is written in.</summary>
    private static Type Outermost(Type type)
    {
        while (type.DeclaringType != null)
        {
            type = type.DeclaringType;
        }

        return type;
    }

    private static class Sample
    {
        public static int Length(string text) => new StringBuilder(text).Length;

        public static Func<string, string> Host() => text => new Uri(text).Host;

        public static IEnumerable<int> Majors(string[] texts)
        {
            foreach (string text in texts)
            {
                yield return Version.Parse(text).Major;
            }
        }
    }
}
