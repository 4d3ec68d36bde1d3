using System.Globalization;
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;

namespace Zulos.MiniGames.Concert;

/// <summary>
/// The concert's window: the seven stage slots, the character choice, the start button, the clock, the floating
/// coins, the end window and the show's music. Opening it takes the camera down to the stage; closing it brings
/// the camera back to where it was. A show goes on while the window is closed.
/// </summary>
public sealed class ConcertJobUI : Component
{
    public const float TIME_SPAWN_COIN = 0.5f;

    /// <summary>Low enough that nothing of the house shows around the stage.</summary>
    public const float CAMERA_VERTICAL_POSITION = -2200f;

    /// <summary>Where the camera goes on closing when nothing was remembered.</summary>
    public const float CAMERA_VERTICAL_DEFAULT_POSITION = 52f;

    public const float CAMERA_DEPTH = -1000f;
    public const string CLOCK_FORMAT = "{0:00}:{1:00}";

    public ConcertJobHandler? concertJobHandler;
    public GameObject? jobUI;
    public GameObject? jobPlace;
    public GameObject? worldMapObject;
    public GameObject? characterSelectionWindow;
    public Text? timerText;
    public Button? startButton;
    public GameObject? endGameWindow;
    public Text? rewardAmountText;
    public RectTransform? randomCoinPlace;
    public Template? coinPrefab;
    public List<GameObject> spawnedCoins = new();
    public float timerSpawnCoin;
    public List<ConcertJobSlot> jobSlots = new();
    public List<ConcertJobCharacterSlot> characterSlots = new();
    public AudioSource? jobMusic;
    public Text? startJobText;
    public Text? selectZulosText;
    public Text? managerSaysText;
    public Text? congratulationsText;
    public bool updateTimer;

    private Vector3? rememberedCamera;
    private int shownSeconds = -1;

    public static ConcertJobUI? Instance
    {
        get => Singleton<ConcertJobUI>.Get();
        set => Singleton<ConcertJobUI>.Set(value);
    }

    public IReadOnlyList<ConcertJobSlot> JobSlots => jobSlots;

    public bool IsOpen => jobUI.IsAlive() && jobUI.ActiveSelf;

    protected override void OnCreate()
    {
        Singleton<ConcertJobUI>.TryRegister(this);
        concertJobHandler = GetComponent<ConcertJobHandler>();
    }

    protected override void OnStart()
    {
        var translations = TranslationHandler.Instance.OrNull();
        if (translations is not null)
        {
            translations.onTranslationUpdated += Instance_onTranslationUpdated;
        }

        var handler = concertJobHandler.OrNull();
        if (handler is not null)
        {
            handler.onCharacterAdded += ConcertJobHandler_onCharacterAdded;
            handler.onCharacterRemoved += ConcertJobHandler_onCharacterRemoved;
            handler.onJobState += ConcertJobHandler_onJobState;
            startButton?.OnClick.AddListener(handler.StartJob);
        }

        foreach (var entry in characterSlots)
        {
            if (entry.IsAlive())
            {
                entry.jobHandler = handler;
            }
        }

        // The show's loop is one of the music sources: the stored music volume holds for it too.
        AudioSettings.Apply(jobMusic, AudioSettings.Factor(Game.Settings, PrefsKeyNames.musicVolume));
    }

    protected override void OnUpdate()
    {
        if (!updateTimer)
        {
            return;
        }

        ShowClock(concertJobHandler.OrNull()?.Timer ?? 0f);
        timerSpawnCoin += Time.DeltaTime;
        if (timerSpawnCoin > TIME_SPAWN_COIN)
        {
            timerSpawnCoin = 0f;
            SpawnRandomCoin();
        }
    }

    public void EnableJobWindow()
    {
        if (IsOpen)
        {
            return;
        }

        if (updateTimer)
        {
            ChangeMusicState(true);
            concertJobHandler.OrNull()?.ChangeDanceState(true);
        }

        jobUI.OrNull()?.SetActive(true);
        jobPlace.OrNull()?.SetActive(true);
        concertJobHandler.OrNull()?.ChangeCamerasState(true);

        // The pan stops where it is and is remembered, so closing puts the view back in the house or the park.
        var camera = Game.Drawing.MainCamera.OrNull();
        if (camera is not null)
        {
            Tweens.Kill(camera.GameObject);
            rememberedCamera = camera.Transform.LocalPosition;
            camera.Transform.LocalPosition = new Vector3(0f, CAMERA_VERTICAL_POSITION, CAMERA_DEPTH);
        }

        var hub = GlobalObjects.instance.OrNull();
        if (hub is not null)
        {
            if (hub.isInventoryOpen)
            {
                GameManager.Instance.OrNull()?.inventoryUI.OrNull()?.DisableWindow();
            }

            hub.ChangeDefaultMenuState(false);
        }

        GameManager.Instance.OrNull()?.tamagoHandlerUI.OrNull()?.CloseCharacterMenu();
        worldMapObject.OrNull()?.SetActive(false);
    }

    public void DisableJobWindow()
    {
        if (!IsOpen)
        {
            return;
        }

        characterSelectionWindow.OrNull()?.SetActive(false);
        jobUI.OrNull()?.SetActive(false);
        jobPlace.OrNull()?.SetActive(false);
        concertJobHandler.OrNull()?.ChangeCamerasState(false);
        var camera = Game.Drawing.MainCamera.OrNull();
        if (camera is not null)
        {
            camera.Transform.LocalPosition = rememberedCamera ?? new Vector3(0f, CAMERA_VERTICAL_DEFAULT_POSITION, CAMERA_DEPTH);
            rememberedCamera = null;
        }

        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(true);
        ChangeMusicState(false);
        worldMapObject.OrNull()?.SetActive(true);
    }

    /// <summary>Opens the window, or closes it when it is open.</summary>
    public void ToggleJobWindow()
    {
        if (IsOpen)
        {
            DisableJobWindow();
        }
        else
        {
            EnableJobWindow();
        }
    }

    public void EnableCharacterWindow(int slotID)
    {
        foreach (var entry in characterSlots)
        {
            if (!entry.IsAlive())
            {
                continue;
            }

            entry.jobHandler = concertJobHandler;
            entry.slotIndex = slotID;
            entry.GameObject.SetActive(true);
        }

        characterSelectionWindow.OrNull()?.SetActive(true);
    }

    public void RemoveCharacter(int slotID, int characterID) => concertJobHandler.OrNull()?.RemoveCharacter(slotID, characterID);

    /// <summary>Clears the coins left and shows the pay.</summary>
    public void EndGame()
    {
        foreach (var coin in spawnedCoins)
        {
            if (coin.IsAlive())
            {
                coin.SetActive(false);
                Destroy(coin);
            }
        }

        spawnedCoins.Clear();
        if (rewardAmountText.IsAlive())
        {
            rewardAmountText.Value = (concertJobHandler.OrNull()?.GetRewardAmount() ?? ConcertJobHandler.JOB_REWARD).ToString(CultureInfo.InvariantCulture);
        }

        endGameWindow.OrNull()?.SetActive(true);
    }

    /// <summary>The end window's button.</summary>
    public void CloseEndWindow() => endGameWindow.OrNull()?.SetActive(false);

    /// <summary>A coin at a random point of the coin area.</summary>
    public void SpawnRandomCoin()
    {
        if (coinPrefab is null || !randomCoinPlace.IsAlive())
        {
            return;
        }

        var coin = GameObject.Instantiate(coinPrefab, randomCoinPlace.Transform);
        spawnedCoins.Add(coin);
        var size = randomCoinPlace.SizeDelta;

        // Placed from the area's own centre: the area's place on the screen is already in its parent's.
        var rect = coin.RectTransform;
        if (rect is not null)
        {
            rect.AnchoredPosition = new Vector2(GameRandom.Range(-size.X / 2f, size.X / 2f), GameRandom.Range(-size.Y / 2f, size.Y / 2f));
        }

        var floating = coin.GetComponent<ConcertJobFloatingCoin>();
        if (floating.IsAlive())
        {
            floating.jobHandler = concertJobHandler;
        }
    }

    /// <summary>The show's music on or off; the game's music is silent exactly while the show's plays.</summary>
    public void ChangeMusicState(bool value)
    {
        var muted = GameMuted();
        if (jobMusic.IsAlive())
        {
            jobMusic.Mute = !value || muted;
            if (value)
            {
                jobMusic.Play();
            }
            else
            {
                jobMusic.Stop();
            }
        }

        var music = MusicHandler.instance.OrNull();
        if (music is null)
        {
            return;
        }

        // The game's music comes back only when the player has not muted the game.
        if (value || !muted)
        {
            music.MuteMusic(value);
        }
    }

    private bool GameMuted() => Game.Settings.HasKey(PrefsKeyNames.isGameMute) && Game.Settings.GetInt(PrefsKeyNames.isGameMute) == 1;

    // The seconds begun and not yet over, so a show starts at 00:30 and is at 00:00 only once it is over; written
    // only when that changes, so the running clock costs nothing between.
    private void ShowClock(float left)
    {
        var whole = left > 0f ? (int)MathF.Ceiling(left) : 0;
        if (whole == shownSeconds || !timerText.IsAlive())
        {
            return;
        }

        shownSeconds = whole;
        timerText.Value = string.Format(CultureInfo.InvariantCulture, CLOCK_FORMAT, whole / 60, whole % 60);
    }

    private void Instance_onTranslationUpdated(object? sender, TranslationHandler.Translations e)
    {
        var texts = TranslationHandler.Instance.OrNull()?.gameText;
        if (texts is null)
        {
            return;
        }

        SetText(startJobText, texts.startConcert);
        SetText(selectZulosText, texts.selectZulosConcert);
        SetText(managerSaysText, texts.managerSays);
        SetText(congratulationsText, texts.concertJobCongratulations);
    }

    private void ConcertJobHandler_onCharacterAdded(object? sender, ConcertJobHandler.CharacterAddedSlot e)
    {
        if (e.slotID < 0 || e.slotID >= jobSlots.Count || !jobSlots[e.slotID].IsAlive())
        {
            return;
        }

        var slot = jobSlots[e.slotID];
        slot.IsSlotEmpty = false;
        slot.CharacterIdInSlot = e.characterID;
        slot.CharacterInSlot = e.characterInSlotReference;
    }

    private void ConcertJobHandler_onCharacterRemoved(object? sender, ConcertJobHandler.CharacterAddedSlot e)
    {
        if (e.slotID < 0 || e.slotID >= jobSlots.Count || !jobSlots[e.slotID].IsAlive())
        {
            return;
        }

        var slot = jobSlots[e.slotID];
        slot.IsSlotEmpty = true;
        slot.CharacterIdInSlot = 0;
        slot.DestroyCharacter();
        slot.CharacterInSlot = null;
    }

    private void ConcertJobHandler_onJobState(object? sender, bool running)
    {
        foreach (var slot in jobSlots)
        {
            if (!slot.IsAlive())
            {
                continue;
            }

            slot.SetButtonState(!running);
            if (running)
            {
                slot.DisableIcons();
                if (slot.IsSlotEmpty)
                {
                    slot.GameObject.SetActive(false);
                }
            }
            else
            {
                slot.GameObject.SetActive(true);
                slot.SetSlotState(slot.IsSlotEmpty);
            }
        }

        updateTimer = running;
        if (startButton.IsAlive())
        {
            startButton.Interactable = !running;
            startButton.GameObject.SetActive(!running);
        }

        if (running)
        {
            shownSeconds = -1;
            ShowClock(concertJobHandler.OrNull()?.Timer ?? ConcertJobHandler.MAX_TIMER);
        }
        else
        {
            ShowClock(0f);
            EndGame();
        }

        ChangeMusicState(running);
    }

    private static void SetText(Text? label, string value)
    {
        if (label.IsAlive())
        {
            label.Value = value;
        }
    }
}
