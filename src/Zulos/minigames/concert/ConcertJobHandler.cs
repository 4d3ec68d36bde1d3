using System.Collections;
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;

namespace Zulos.MiniGames.Concert;

/// <summary>
/// The concert job: seven stage places, each filmed by its own camera, who stands on them, the 30-second clock and
/// the pay. It sits on an object that is always on, so a job runs on while its window is closed.
/// </summary>
public sealed class ConcertJobHandler : Component
{
    public const float MAX_TIMER = 30f;
    public const int JOB_REWARD = 50;
    public const float HOLDER_SCALE = 1.5f;
    public const int WAKE_FRAMES = 5;
    public const string DIRT_NAME = "Dirtness(Clone)";

    public Camera? camera1;
    public Camera? camera2;
    public Camera? camera3;
    public Camera? camera4;
    public Camera? camera5;
    public Camera? camera6;
    public Camera? camera7;

    /// <summary>The holder of a staged figure; it has no child of its own, so the copy is its first.</summary>
    public Template? characterHolderPrefab;

    public List<CharacterPosition> characterPositions = new();
    public List<int> charactersInScene = new();
    public int charactersInSceneCount;
    public bool isJobRunning;
    public float currentTimer;
    public int rewardIncrement;
    public ConcertJobUI? concertJobUI;

    public event EventHandler<CharacterAddedSlot>? onCharacterAdded;
    public event EventHandler<CharacterAddedSlot>? onCharacterRemoved;
    public event EventHandler<bool>? onJobState;

    public int CharactersInSceneCount => charactersInSceneCount;

    public float Timer => currentTimer;

    public bool IsJobRunning => isJobRunning;

    protected override void OnCreate()
    {
        concertJobUI = GetComponent<ConcertJobUI>();
        Camera?[] cameras = [camera1, camera2, camera3, camera4, camera5, camera6, camera7];
        characterPositions.Clear();
        for (var k = 0; k < cameras.Length; k++)
        {
            var camera = cameras[k].OrNull();
            characterPositions.Add(new CharacterPosition
            {
                slotID = k,
                position = camera?.Transform.Position ?? Vector3.Zero,
                camera = camera,
            });
        }
    }

    protected override void OnUpdate()
    {
        if (!isJobRunning)
        {
            return;
        }

        currentTimer -= Time.DeltaTime;
        if (currentTimer <= 0f)
        {
            StopJob();
        }
    }

    /// <summary>Puts a copy of the character's body on place <paramref name="index"/>; the character stays where it is.</summary>
    public void AddCharacter(Tamago? tamago, int index)
    {
        var place = GetCharacterPosition(index);
        if (!tamago.IsAlive() || !place.camera.IsAlive() || place.used)
        {
            return;
        }

        // Face and sleep first, so the copy shows the plain face of the worn outfit.
        tamago.GetComponent<TamagoExpression>().OrNull()?.ResetExpression();
        tamago.SetIsSleepTime(false, false);

        var camera = place.camera;
        var holder = characterHolderPrefab is null ? GameObject.Create("ConcertJobCharacterHolder", camera.Transform) : GameObject.Instantiate(characterHolderPrefab, camera.Transform);
        var holding = holder.GetComponent<ConcertJobCharacterHolder>() ?? holder.AddComponent<ConcertJobCharacterHolder>();
        holding.jobHandler = this;
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalScale = new Vector3(HOLDER_SCALE, HOLDER_SCALE, HOLDER_SCALE);

        // Straight under the holder: no character above its parts, so they register nowhere and stay a picture.
        var copy = GameObject.Instantiate(tamago.TamagoBody, holder.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        camera.Enabled = true;
        var dirt = copy.Transform.Find(DIRT_NAME);
        if (dirt is not null)
        {
            dirt.GameObject.SetActive(false);
            Destroy(dirt.GameObject);
        }

        SetCharacterPostion(index, place with { characterID = (short)tamago.TamagoID, characterInstance = copy, used = true });
        charactersInSceneCount++;
        charactersInScene.Add(tamago.TamagoID);
        onCharacterAdded?.Invoke(this, new CharacterAddedSlot { slotID = index, characterID = tamago.TamagoID, characterInSlotReference = copy });
        StartRoutine(WakeAgain(tamago));
    }

    /// <summary>Empties place <paramref name="index"/>; the window destroys the figure when it hears of it.</summary>
    public void RemoveCharacter(int index, int characterID)
    {
        var place = GetCharacterPosition(index);
        if (!place.used)
        {
            return;
        }

        charactersInScene.Remove(characterID);
        if (place.camera.IsAlive())
        {
            place.camera.Enabled = false;
        }

        SetCharacterPostion(index, place with { characterID = 0, characterInstance = null, used = false });
        charactersInSceneCount--;
        onCharacterRemoved?.Invoke(this, new CharacterAddedSlot { slotID = index, characterID = 0, characterInSlotReference = null });
    }

    public bool IsCharacterInScene(int characterID) => charactersInScene.Contains(characterID);

    public void StartJob()
    {
        if (isJobRunning || charactersInSceneCount <= 0)
        {
            return;
        }

        currentTimer = MAX_TIMER;
        rewardIncrement = 0;
        ChangeDanceState(true);
        isJobRunning = true;
        onJobState?.Invoke(this, true);
    }

    /// <summary>The clock ran out: the figures stop and the pay goes into the balance in one sum.</summary>
    public void StopJob()
    {
        ChangeDanceState(false);
        var pay = GetRewardAmount();
        var roster = TamagoHandler.instance.OrNull();
        if (roster is not null)
        {
            roster.Money += pay;
        }

        Game.Logger.Info($"Concert job paid {pay} coins");
        isJobRunning = false;
        onJobState?.Invoke(this, false);
    }

    public void ChangeDanceState(bool value)
    {
        foreach (var place in characterPositions)
        {
            var animator = place.characterInstance.OrNull()?.GetComponent<Animator>();
            animator.OrNull()?.SetBool(TamagoAnimation.DANCE_BOOL, value);
        }
    }

    /// <summary>Switches the stage cameras' parent, and so every place's film, on or off.</summary>
    public void ChangeCamerasState(bool value) => camera1.OrNull()?.Transform.Parent?.GameObject.SetActive(value);

    public CharacterPosition GetCharacterPosition(int index)
    {
        foreach (var place in characterPositions)
        {
            if (place.slotID == index)
            {
                return place;
            }
        }

        return default;
    }

    public void SetCharacterPostion(int index, CharacterPosition record)
    {
        for (var i = 0; i < characterPositions.Count; i++)
        {
            if (characterPositions[i].slotID == index)
            {
                characterPositions[i] = record;
                return;
            }
        }
    }

    public void AddRewardIncrement(int amount) => rewardIncrement += amount;

    public int GetRewardAmount() => rewardIncrement + JOB_REWARD;

    private static IEnumerator WakeAgain(Tamago tamago)
    {
        for (var i = 0; i < WAKE_FRAMES; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        if (tamago.IsAlive())
        {
            tamago.SetIsSleepTime(false, false);
        }
    }

    /// <summary>One stage place.</summary>
    public record struct CharacterPosition
    {
        public int slotID;
        public Vector3 position;
        public short characterID;
        public GameObject? characterInstance;
        public Camera? camera;
        public bool used;
    }

    /// <summary>What the staging events carry.</summary>
    public record struct CharacterAddedSlot
    {
        public int slotID;
        public int characterID;
        public GameObject? characterInSlotReference;
    }
}
