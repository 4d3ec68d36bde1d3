using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Shell.Localisation;

namespace Zulos.Talk;

/// <summary>
/// The chat's line picker: holds the current language's table and chooses a line of a kind, or one that fits
/// how full one of the talking character's needs is.
/// </summary>
public sealed class DialogueHandler : Component
{
    // A table always has lines that end a search; the cap only keeps a broken table from hanging the game.
    private const int MAX_DRAWS = 1000;

    public DialogueUI? dialogueUI;
    public List<DialogueStruct> dialogues = new();

    protected override void OnStart()
    {
        dialogueUI = GetComponent<DialogueUI>();
        var translations = TranslationHandler.Instance;
        if (translations.IsAlive())
        {
            translations.onTranslationUpdated += Instance_onTranslationUpdated;
        }
    }

    /// <summary>A line of any kind that has a text; a line about a need is swapped for one that fits the character.</summary>
    public DialogueStruct GetDialogue()
    {
        for (var draw = 0; draw < MAX_DRAWS && dialogues.Count > 0; draw++)
        {
            var row = dialogues[Game.Random.Range(0, dialogues.Count)];
            if (row.dialogueType == DialogueTypes.Stats)
            {
                row = GetDialogueStats(DialogueTypes.Stats, dialogueUI.OrNull()?.GetTamagoTalking);
            }

            if (!string.IsNullOrEmpty(row.dialogueText))
            {
                return row;
            }
        }

        return default;
    }

    /// <summary>A random line of the kind; the empty record when the table has none.</summary>
    public DialogueStruct GetDialogue(DialogueTypes type)
    {
        var rows = OfType(type);
        return rows.Count == 0 ? default : rows[Game.Random.Range(0, rows.Count)];
    }

    /// <summary>A line of the kind about one need drawn at random, of the band the character's need is in; or the empty record.</summary>
    public DialogueStruct GetDialogueStats(DialogueTypes type, Tamago? tamago)
    {
        var rows = OfType(type);
        var stat = Game.Random.Range(1, 5) switch
        {
            1 => TamagoHandler.TamagoStats.Hunger,
            2 => TamagoHandler.TamagoStats.Hygiene,
            3 => TamagoHandler.TamagoStats.Happiness,
            _ => TamagoHandler.TamagoStats.Energy,
        };
        return GetDialogueStructMatchingCurrentStatValue(GetDialoguesFromStat(stat, rows), tamago);
    }

    /// <summary>Talk until a line with a text comes; the empty record only when no line can ever come.</summary>
    public DialogueStruct GetDialogueStatsWithText(Tamago? tamago)
    {
        for (var draw = 0; draw < MAX_DRAWS && dialogues.Count > 0 && tamago.IsAlive(); draw++)
        {
            var row = GetDialogueStats(DialogueTypes.Stats, tamago);
            if (!string.IsNullOrEmpty(row.dialogueText))
            {
                return row;
            }
        }

        return default;
    }

    public List<DialogueStruct> GetDialoguesFromStat(TamagoHandler.TamagoStats stat, List<DialogueStruct> rows) =>
        rows.FindAll(r => r.tamagoStat == stat);

    /// <summary>A line of the band that the character's need (the need of the first row) falls in, or the empty record.</summary>
    public DialogueStruct GetDialogueStructMatchingCurrentStatValue(List<DialogueStruct> rows, Tamago? tamago)
    {
        var roster = TamagoHandler.instance;
        if (rows.Count == 0 || !tamago.IsAlive() || !roster.IsAlive())
        {
            return default;
        }

        var band = BandOf(roster.GetTamagoStat(tamago, rows[0].tamagoStat));
        return band is { } b ? GetStatWithIntensity(b, rows) : default;
    }

    public DialogueStruct GetStatWithIntensity(StatsIntensity intensity, List<DialogueStruct> rows)
    {
        var band = rows.FindAll(r => r.statIntensity == intensity);
        return band.Count == 0 ? default : band[Game.Random.Range(0, band.Count)];
    }

    /// <summary>How pressing a need of this value is: the emptier, the more urgent; none outside 0..100.</summary>
    public static StatsIntensity? BandOf(float value) => value switch
    {
        < 0f or > 100f => null,
        <= 30f => StatsIntensity.VeryHigh,
        <= 50f => StatsIntensity.High,
        <= 65f => StatsIntensity.Medium,
        <= 80f => StatsIntensity.Low,
        _ => StatsIntensity.VeryLow,
    };

    /// <summary>Builds the table of the language and makes it the current one; an unknown language changes nothing.</summary>
    public void Instance_onTranslationUpdated(object? sender, TranslationHandler.Translations e)
    {
        DialogueLanguage? table = e switch
        {
            TranslationHandler.Translations.English => new DialogueEnglish(),
            TranslationHandler.Translations.Portuguese => new DialoguePortuguese(),
            TranslationHandler.Translations.Spanish => new DialogueSpanish(),
            TranslationHandler.Translations.Italian => new DialogueItalian(),
            _ => null,
        };
        if (table is null)
        {
            return;
        }

        table.InitializeListValues();
        dialogues = table.dialogueStructs;
    }

    private List<DialogueStruct> OfType(DialogueTypes type) => dialogues.FindAll(r => r.dialogueType == type);

    public enum DialogueTypes
    {
        Stats = 0,
        Random = 1,
        ChitChat = 2,
    }

    public enum StatsIntensity
    {
        VeryLow = 0,
        Low = 1,
        Medium = 2,
        High = 3,
        VeryHigh = 4,
    }
}
