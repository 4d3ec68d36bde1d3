using System.Collections;
using System.Numerics;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Engine.Randomness;
using Zulos.Engine.UI;
using Zulos.Shell.Localisation;

namespace Zulos.Talk;

/// <summary>
/// The chatter bubble: on request it types a random friendly line of the player's language, then offers the
/// line's answers (any of which closes it) or hides after a few seconds. Asked again while typing, it shows the
/// whole line at once.
/// </summary>
public sealed class AnimaBimoDialogue : Component
{
    public const float ANSWER_GAP = 20f;

    public RandomGenerator? tempRandom;
    public AnimateText? animateText;

    /// <summary>The chatter table of the current language, as JSON text.</summary>
    public string? textJson;
    public List<BimoDialogue> bimoDialogues = new();
    public List<string> storedAnswers = new();
    public GameObject? dialogueScreen;
    public Text? dialoguePlace;
    public GameObject? answerButtonPrefab;
    public Transform? answersPlace;
    public int currentMessageIndex;
    public bool isExecuting;
    public float timeToHideDialogue = 4f;
    public BimoDialogue? currentBimoDialogue;
    public bool timerEnabled;
    public float timer;

    /// <summary>The chatter tables by language (in the order of the languages), and the names they are reported by.</summary>
    public string?[] textAssets = [];
    public string[] textAssetNames = [];

    /// <summary>The width the answer pills share, side by side.</summary>
    public float answersWidth = 600f;

    // A line was asked for and its typing starts next frame.
    private bool lineRequested;
    private string textJsonName = "";

    protected override void OnStart()
    {
        bimoDialogues = new List<BimoDialogue>();
        storedAnswers = new List<string>();
        var translations = TranslationHandler.Instance;
        if (translations.IsAlive())
        {
            ChooseTable(translations.currentTranslation);
            translations.onTranslationUpdated += Instance_onTranslationUpdated;
        }

        LoadJsonFile();
        tempRandom = new RandomGenerator(RandomNumberGenerator.GetInt32(int.MaxValue));
    }

    protected override void OnUpdate()
    {
        if (Game.Input.Pressed(Key.F3) && dialoguePlace.IsAlive())
        {
            ShowMessage(dialoguePlace);
        }

        if (timerEnabled)
        {
            timer += Time.DeltaTime;
            if (timer >= timeToHideDialogue)
            {
                timerEnabled = false;
                timer = 0f;
                dialogueScreen.OrNull()?.SetActive(false);
            }
        }
    }

    // Hidden with the side menu, its routines stop: a line on its way is dropped, one being typed is completed on the next request.
    protected override void OnDisabled() => lineRequested = false;

    /// <summary>The mascot button and F3: a new line, or the whole of the line being typed.</summary>
    public void ShowMessage(Text place)
    {
        // Asked for and not yet typing: the line on its way is the answer.
        if (lineRequested)
        {
            return;
        }

        ClearAnswers();
        if (bimoDialogues.Count == 0)
        {
            dialogueScreen.OrNull()?.SetActive(false);
            return;
        }

        timerEnabled = false;
        timer = 0f;
        dialogueScreen.OrNull()?.SetActive(true);
        if (!isExecuting)
        {
            currentMessageIndex = (tempRandom ??= new RandomGenerator(RandomNumberGenerator.GetInt32(int.MaxValue))).Range(0, bimoDialogues.Count);
        }

        currentMessageIndex = Math.Clamp(currentMessageIndex, 0, bimoDialogues.Count - 1);
        currentBimoDialogue = bimoDialogues[currentMessageIndex];
        StartRoutine(ShowMessageRoutine(place, currentBimoDialogue));
    }

    public void TextWritten(object? sender, AnimateText.TextWritten e)
    {
        if (!e.isDone)
        {
            return;
        }

        isExecuting = false;
        ShowAnswers();
        if (animateText.IsAlive())
        {
            animateText.onTextWritten -= TextWritten;
        }
    }

    /// <summary>Reads the rows of <see cref="textJson"/>; a broken table or row is reported and costs only itself.</summary>
    public void LoadJsonFile()
    {
        bimoDialogues = new List<BimoDialogue>();
        if (string.IsNullOrEmpty(textJson))
        {
            Log.Error($"The chatter table '{textJsonName}' is empty: the bubble has nothing to say.");
            return;
        }

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(textJson);
        }
        catch (JsonException e)
        {
            Log.Error($"The chatter table '{textJsonName}' is not JSON: {e.Message}");
            return;
        }

        if (root is not JsonObject table)
        {
            Log.Error($"The chatter table '{textJsonName}' is not a JSON object.");
            return;
        }

        if (!table.TryGetPropertyValue("dialogues", out var dialogues))
        {
            return;
        }

        if (dialogues is not JsonArray rows)
        {
            Log.Error($"The chatter table '{textJsonName}' has \"dialogues\" that is not an array.");
            return;
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i] as JsonObject;
            if (StringOf(row?["phrase"]) is not { } phrase)
            {
                Log.Warning($"The chatter table '{textJsonName}' row {i} has no text \"phrase\"; it is left out.");
                continue;
            }

            var answers = new List<string>();
            if (row!.TryGetPropertyValue("answers", out var joined))
            {
                if (StringOf(joined) is { } text)
                {
                    answers.AddRange(text.Split('/'));
                }
                else
                {
                    Log.Warning($"The chatter table '{textJsonName}' row {i} has \"answers\" that is not a text; the line has no answers.");
                }
            }

            bimoDialogues.Add(new BimoDialogue(phrase, answers, StringOf(row["expression"]) ?? ""));
        }
    }

    private IEnumerator ShowMessageRoutine(Text place, BimoDialogue line)
    {
        if (isExecuting)
        {
            animateText.OrNull()?.SkipMessage(place, line.dialogue);
            yield break;
        }

        lineRequested = true;
        yield return null;
        lineRequested = false;
        var typewriter = animateText;
        if (!typewriter.IsAlive())
        {
            yield break;
        }

        // Listening before typing starts: an empty line is complete at once.
        isExecuting = true;
        typewriter.onTextWritten += TextWritten;
        typewriter.ShowMessage(place, line.dialogue);
    }

    private void ShowAnswers()
    {
        storedAnswers = currentBimoDialogue?.answers ?? new List<string>();
        if (storedAnswers.Count == 0)
        {
            timerEnabled = true;
            return;
        }

        if (!answersPlace.IsAlive() || answerButtonPrefab is null)
        {
            return;
        }

        answersPlace.GameObject.SetActive(true);
        var count = storedAnswers.Count;
        var width = Math.Min(answerButtonPrefab.RectTransform?.SizeDelta.X ?? 290f, (answersWidth - (ANSWER_GAP * (count - 1))) / count);
        for (var i = 0; i < count; i++)
        {
            var button = GameObject.Instantiate(answerButtonPrefab, answersPlace);
            button.SetActive(true);
            if (button.RectTransform is { } rect)
            {
                var start = -((width * count) + (ANSWER_GAP * (count - 1))) / 2f;
                rect.SizeDelta = rect.SizeDelta with { X = width };
                rect.AnchoredPosition = new Vector2(start + (width / 2f) + (i * (width + ANSWER_GAP)), 0f);
                if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0) is RectTransform label)
                {
                    label.SizeDelta = label.SizeDelta with { X = width - 24f };
                }
            }

            if (button.Transform.ChildCount > 0)
            {
                var text = button.Transform.GetChild(0).GameObject.GetComponent<Text>();
                if (text is not null)
                {
                    text.Value = storedAnswers[i];
                }
            }

            button.GetComponent<Button>()?.OnClick.AddListener(() => dialogueScreen.OrNull()?.SetActive(false));
        }
    }

    private void ClearAnswers()
    {
        if (!answersPlace.IsAlive())
        {
            return;
        }

        answersPlace.GameObject.SetActive(false);
        for (var i = answersPlace.ChildCount - 1; i >= 0; i--)
        {
            var child = answersPlace.GetChild(i).GameObject;
            child.SetActive(false);
            Destroy(child);
        }
    }

    // A line already on screen keeps its text and answers; the next one comes from the new table.
    private void Instance_onTranslationUpdated(object? sender, TranslationHandler.Translations e)
    {
        ChooseTable(e);
        LoadJsonFile();
    }

    private void ChooseTable(TranslationHandler.Translations language)
    {
        var index = (int)language;
        if (index >= 0 && index < textAssets.Length)
        {
            textJson = textAssets[index];
            textJsonName = index < textAssetNames.Length ? textAssetNames[index] : language.ToString();
        }
    }

    private static string? StringOf(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;
}
