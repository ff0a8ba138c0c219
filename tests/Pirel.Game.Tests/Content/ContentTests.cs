using System.Text.RegularExpressions;
using Pirel.Playtest;

namespace Pirel.Game.Tests;

/// <summary>All that the game can ask for exists and shows, and no art lies about that it cannot ask for.</summary>
public sealed class ContentTests
{
    private static readonly string[] Pools = [GamePools.Blocks, GamePools.GameEffect, GamePools.GamePlaying];

    /// <summary>The sprites as the code names them: a family goes by its stem.</summary>
    private static readonly HashSet<string> Art =
        [.. ArtLibrary.BuiltIn.Names.Select(name => Regex.Replace(name, @"\.[a-z]+$", ""))];

    /// <summary>Templates that are empty until whoever makes them gives them a number, a layer or threads.</summary>
    private static readonly string[] Blanks =
        ["ScoreEffect", "Eff_text_add_stuffs", "Obstacle_Number_Chocolate", "RockCandy", "Yarn"];

    public static TheoryData<string> Screens => [.. Shots.All.Select(shot => shot.Name)];

    [Fact]
    public void Every_template_and_pooled_item_draws()
    {
        using var table = new Table(SpareMove.Above("r g"));
        var templates = Pools.SelectMany(pool => TemplateCatalogue.All.ItemsOf(pool)).Concat(TemplateCatalogue.All.Named);

        Node Load(string name, Func<Node> template) => name == Lightning.TemplateName
            ? Lightning.CreateLightning(bend: 1, table[0, 0].Node, table[1, 0].Node, Color.White).Node
            : Scene.Load(template);

        var unseen = templates.Where(item => !Shows(table, Load(item.Key, item.Value))).Select(item => item.Key);

        // A combination's piece holds rules only: the effects that it spawns show it.
        AssertNone(unseen.Except(Blanks).Where(name => !name.Contains("MixEffect")));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_opens_and_draws(string name)
    {
        using var game = Shots.All.Single(shot => shot.Name == name).Stage();
        var list = new DrawList();

        game.Draw(list);

        Assert.Contains(list.Commands.ToArray(), command => command.Sprite is not null);
    }

    [Fact]
    public void Every_kind_that_the_rules_name_is_in_its_pool()
    {
        string[] missing =
        [
            .. Missing<SpawnStringBlockType>(GamePools.Blocks, SpawnStringBlock.Get),
            .. Missing<SpawnStringEffectType>(GamePools.GameEffect, SpawnStringEffect.Get),
            .. Missing<SpawnStringGamePlayingType>(GamePools.GamePlaying, SpawnStringGamePlaying.Get),
        ];

        AssertNone(missing);
    }

    [Fact]
    public void Every_sprite_that_the_code_names_exists()
    {
        var folders = Art.Select(name => name[..(name.IndexOf('/') + 1)]).ToHashSet();
        var named = SourceText.Names.Where(name => folders.Any(folder => name.StartsWith(folder) && name != folder));

        var missing = named.Where(name => !ArtLibrary.BuiltIn.Names.Concat(Art).Any(sprite =>
            Pattern(name).IsMatch(sprite) || sprite.StartsWith(name + '-')));

        AssertNone(missing);
    }

    [Fact]
    public void Every_sprite_is_named_by_the_code()
    {
        var patterns = SourceText.Names.Where(name => name.Contains("{}") && name.Any(char.IsLetter)).Select(Pattern).ToList();

        bool IsJoined(string text) => Enumerable.Range(1, text.Length - 1)
            .Any(cut => text[..cut].Contains('/') && SourceText.Names.Contains(text[..cut]) && IsNamed(text[cut..]));

        bool IsFilledIn(string text) => patterns.Any(pattern =>
            pattern.Match(text) is { Success: true } match && match.Groups.Values.Skip(1).All(hole => IsNamed(hole.Value)));

        bool IsNamed(string text) =>
            SourceText.Names.Contains(text) || text.All(char.IsDigit) || IsJoined(text) || IsFilledIn(text);

        AssertNone(Art.Where(name => !name.StartsWith("goals/") && !IsNamed(name)));
    }

    [Fact]
    public void The_goal_icons_are_those_of_the_tokens_that_a_level_may_hold()
    {
        string[] signs = ["", .. "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789".Select(char.ToString)];
        string[] grades = ["", .. Enumerable.Range(0, 10).Select(digit => $".{digit}")];
        var tokens = from first in signs
                     from second in signs
                     from third in signs
                     from grade in grades
                     select first + second + third + grade;

        var icons = tokens
            .Where(token => MapDataCollectBlock.GetCollectBlockTypeFromString(token) != CollectBlockType.Null)
            .Select(CPanelGameUI.GetCollectIconNormalBlockName)
            .ToHashSet();

        icons.SymmetricExceptWith(ArtLibrary.BuiltIn.Names.Where(name => name.StartsWith("goals/")));
        AssertNone(icons);
    }

    [Fact]
    public void The_clips_are_those_that_the_code_names()
    {
        var played = SourceText.Files
            .SelectMany(file => Regex.Matches(file.Code, @"(?:Sound|SoundSFX)\.Play\w*\(""([^""]+)"""))
            .Select(call => call.Groups[1].Value);

        var clips = played.Concat(SoundSFX.dicString.Values).ToHashSet();

        clips.SymmetricExceptWith(SoundBank.BuiltIn.Recipes.Select(recipe => recipe.Name));
        AssertNone(clips);
    }

    /// <summary>Whether the node adds to the picture at some moment of its first second. It drifts, as a trail must.</summary>
    private static bool Shows(Table table, Node node)
    {
        var list = new DrawList();
        int Drawn(float alpha)
        {
            node.Alpha = alpha;
            table.Draw(list);
            return list.Commands.Length;
        }

        bool shows = table.TryRunUntil(() =>
        {
            node.LocalX += 1;
            return Drawn(0) < Drawn(1);
        }, seconds: 1);
        node.DestroyNow();
        return shows;
    }

    /// <summary>The kinds that the code names, tables of names aside, and the pool lacks. Red stands for all six.</summary>
    private static IEnumerable<string> Missing<TKind>(string pool, Func<TKind, string> itemOf) where TKind : struct, Enum
    {
        string enumeration = typeof(TKind).Name;
        var words = SourceText.Files
            .Where(file => file.Code.Contains(enumeration) && Path.GetFileNameWithoutExtension(file.Path) != enumeration)
            .SelectMany(file => Regex.Matches(Regex.Replace(file.Code, @"ItemNames<[^;]+;", ""), @"\w+"))
            .Select(word => word.Value)
            .ToHashSet();
        return from kind in Enum.GetValues<TKind>()
               where words.Contains(Regex.Replace($"{kind}", "(Orange|Yellow|Green|Blue|Purple)$", "Red"))
               where !TemplateCatalogue.All.ItemsOf(pool).ContainsKey(itemOf(kind))
               select $"{kind}";
    }

    private static void AssertNone(IEnumerable<string> faulty)
    {
        string names = string.Join(", ", faulty);
        Assert.True(names == "", names);
    }

    private static Regex Pattern(string name) => new($"^{string.Join("(.+)", name.Split("{}").Select(Regex.Escape))}$");
}
