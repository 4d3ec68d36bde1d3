using System.Collections.Concurrent;
using Zulos.Engine.Audio;

namespace Zulos.Art.Sound;

/// <summary>
/// The game's sounds, synthesised in code and shared (clips are immutable): each is made when it is first
/// asked for, so a scene pays only for the sounds it uses.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = Synth.Rate;

    public const string Click = "Click";
    public const string Confirm = "Confirm";
    public const string Cancel = "Cancel";
    public const string Buy = "Buy";
    public const string Coin = "Coin";
    public const string Pop = "Pop";
    public const string Place = "Place";
    public const string Splash = "Splash";
    public const string Eat = "Eat";
    public const string Keep = "Keep";
    public const string MenuChange = "MenuChange";
    public const string MiniGameHit = "MiniGameHit";
    public const string StartMiniGame = "StartMiniGame";
    public const string CardFlip = "CardFlip";
    public const string BoardClear = "BoardClear";
    public const string Swish = "Swish";
    public const string Munch = "Munch";
    public const string BeeBuzz = "BeeBuzz";
    public const string TimeUp = "TimeUp";
    public const string CountdownPop = "CountdownPop";
    public const string Plop = "Plop";
    public const string OrderDing = "OrderDing";
    public const string Fanfare = "Fanfare";
    public const string Logo = "Logo";
    public const string Vacuum = "Vacuum";
    public const string Bubbles = "Bubbles";
    public const string Shower = "Shower";
    public const string Dryer = "Dryer";
    public const string Mask = "Mask";
    public const string Brush = "Brush";
    public const string MusicHouse = "MusicHouse";
    public const string MusicGames = "MusicGames";
    public const string MusicConcert = "MusicConcert";

    private const float HighVoiceHz = 520f;
    private const float LowVoiceHz = 230f;

    private static readonly Dictionary<string, Func<float[]>> Recipes = MakeRecipes();
    private static readonly ConcurrentDictionary<string, AudioClip> Made = new(StringComparer.Ordinal);

    /// <summary>How many phrases each character voice has ("Voice1_0" to "Voice1_3", likewise "Voice2_").</summary>
    public static int VoiceVariants => Voices.VariantCount;

    /// <summary>Every clip's name: effects, the logo's jingle, the voices and the music.</summary>
    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    /// <summary>The clip of a name, made at its first use; throws for a name the bank does not have.</summary>
    public static AudioClip Get(string name) => Made.GetOrAdd(name, Synthesise);

    /// <summary>Makes a clip afresh, bypassing the cache; the same name always gives the same samples.</summary>
    public static AudioClip Synthesise(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Recipes.TryGetValue(name, out var recipe))
        {
            throw new KeyNotFoundException($"The sound bank has no clip named '{name}'.");
        }

        return AudioClip.Create(name, recipe(), 1, SampleRate);
    }

    /// <summary>A character's voice phrase: voice 1 is the high one, voice 2 the low one.</summary>
    public static AudioClip Voice(int voice, int variant) => Get(VoiceName(voice, variant));

    public static string VoiceName(int voice, int variant) => $"Voice{voice}_{variant}";

    private static Dictionary<string, Func<float[]>> MakeRecipes()
    {
        var recipes = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
        {
            [Click] = Effects.Click,
            [Confirm] = Effects.Confirm,
            [Cancel] = Effects.Cancel,
            [Buy] = Effects.Buy,
            [Coin] = Effects.Coin,
            [Pop] = Effects.Pop,
            [Place] = Effects.Place,
            [Splash] = Effects.Splash,
            [Eat] = Effects.Eat,
            [Keep] = Effects.Keep,
            [MenuChange] = Effects.MenuChange,
            [MiniGameHit] = Effects.MiniGameHit,
            [StartMiniGame] = Effects.StartMiniGame,
            [CardFlip] = BoardEffects.CardFlip,
            [BoardClear] = BoardEffects.BoardClear,
            [Swish] = BoardEffects.Swish,
            [Munch] = GameEffects.Munch,
            [BeeBuzz] = GameEffects.BeeBuzz,
            [TimeUp] = GameEffects.TimeUp,
            [CountdownPop] = GameEffects.CountdownPop,
            [Plop] = GameEffects.Plop,
            [OrderDing] = GameEffects.OrderDing,
            [Fanfare] = GameEffects.Fanfare,
            [Logo] = Effects.Logo,
            [Vacuum] = CareSounds.Vacuum,
            [Bubbles] = CareSounds.Bubbles,
            [Shower] = CareSounds.Shower,
            [Dryer] = CareSounds.Dryer,
            [Mask] = CareSounds.Mask,
            [Brush] = CareSounds.Brush,
            [MusicHouse] = MusicLoops.House,
            [MusicGames] = MusicLoops.Games,
            [MusicConcert] = MusicLoops.Concert,
        };
        foreach (var (voice, hz) in (ReadOnlySpan<(int, float)>)[(1, HighVoiceHz), (2, LowVoiceHz)])
        {
            for (var v = 0; v < Voices.VariantCount; v++)
            {
                var variant = v;
                recipes[VoiceName(voice, v)] = () => Voices.Babble(hz, variant);
            }
        }

        return recipes;
    }
}
