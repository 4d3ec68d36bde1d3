using System.Numerics;
using Zulos.Art;
using Zulos.Art.Characters;
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>
/// The characters of the main scene: the roster and the body-part registry (made before every other object that
/// needs them) and the 25 characters.
/// </summary>
public static class CharacterObjects
{
    /// <summary>The physics layer of the characters' colliders.</summary>
    public const int TAMAGO_LAYER = 7;

    /// <summary>The character out in the house on a fresh game; the others wait for their slots.</summary>
    public const int FIRST_TAMAGO_ID = 1;

    public static readonly Vector2 FirstTamagoPosition = new(0f, -200f);

    private static readonly string[] names =
    [
        "Bolo", "Lulu", "Pipo", "Mimi", "Nino", "Bibi", "Kiko", "Lola", "Pepe", "Momo", "Fifi", "Dodo", "Gigi",
        "Nico", "Rori", "Lili", "Tino", "Nana", "Mina", "Pino", "Zuzu", "Lino", "Kika", "Tuli", "Nilo",
    ];

    /// <summary>The characters' names by id.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The roster with the character menu on its object, then the registry; both wired into the hub.</summary>
    public static void Managers(GameManager gameManager)
    {
        var roster = new GameObject("TamagoHandler");
        gameManager.tamagoHandler = roster.AddComponent<TamagoHandler>(t => t.nubiCanvasPrefab = CharacterMenuObjects.CanvasTemplate());
        gameManager.tamagoHandlerUI = roster.AddComponent<TamagoHandlerUI>();
        gameManager.outfitsHandler = new GameObject("OutfitsHandler").AddComponent<OutfitsHandler>();
        CareObjects.Managers();
    }

    /// <summary>The 25 characters, by id.</summary>
    public static void Build()
    {
        var animations = BodyAnimations();
        var sleeping = SleepingAnimation();
        for (var id = 0; id < TamagoHandler.maxTamagoCount; id++)
        {
            Character(id, names[id], id == FIRST_TAMAGO_ID, FirstTamagoPosition, animations, sleeping);
        }
    }

    /// <summary>One character with everything it carries: body (with its animator), shadow, interactables place, its menu canvas and need tints.</summary>
    public static Tamago Character(int id, string name, bool isActive, Vector2 position, AnimatorController animations, Template? sleeping) =>
        Dress(new GameObject("Tamago " + name), id, name, isActive, position, animations, sleeping);

    /// <summary>A character to make while the game runs, built in one go like a scene object.</summary>
    public static Template CharacterTemplate(int id, string name, bool isActive, Vector2 position, AnimatorController animations, Template? sleeping) =>
        new("Tamago " + name, go => Dress(go, id, name, isActive, position, animations, sleeping));

    private static Tamago Dress(GameObject go, int id, string name, bool isActive, Vector2 position, AnimatorController animations, Template? sleeping)
    {
        go.Layer = TAMAGO_LAYER;

        // At z 0 while the body parts take their depths; a walk or a drag gives it z = y afterwards.
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var tamago = go.AddComponent<Tamago>(t =>
        {
            t.tamagoID = id;
            t.tamagoName = name;
            t.isActive = isActive;
            t.hunger = 70f + (id * 7 % 21);
            t.energy = 72f + (id * 11 % 19);
            t.happy = 75f + (id * 5 % 16);
            t.hygiene = 70f + (id * 13 % 21);
            t.voicesType = id % 2 == 0 ? TamagoVoicesHandler.VoicesType.Voice1 : TamagoVoicesHandler.VoicesType.Voice2;
            t.sleepingAnimationPrefab = sleeping;
            t.SetStartingColours(RigColours.Skin(id), RigColours.Hair(id), RigColours.Eyebrow(id), RigColours.Iris(id));
        });
        go.AddComponent<TamagoAnimation>();
        go.AddComponent<DragNubi>();
        go.AddComponent<TamagoExpression>();
        go.AddComponent<TamagoEyes>();
        go.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(190f, 190f);
            c.Offset = new Vector2(0f, 100f);
            c.IsTrigger = true;
        });
        go.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);

        var body = GameObject.Create("Body", go.Transform);
        body.AddComponent<Animator>(a => a.Controller = animations);
        CharacterRig.Build(body.Transform, id, position.Y, CharacterRig.DefaultId);

        CharacterRig.Shadow(go.Transform, position.Y).GameObject.AddComponent<TamagoShadow>();

        GameObject.Create("Interactables", go.Transform).Transform.LocalPosition = new Vector3(0f, 120f, 0f);

        CareObjects.Dress(go);
        go.AddComponent<TamagoUIManager>();
        go.AddComponent<StatusHandler>();
        return tamago;
    }

    /// <summary>Standing, a gentle bob while walking and a bounce while dancing, on the body under the character.</summary>
    public static AnimatorController BodyAnimations()
    {
        var idle = new AnimationClip("Idle", 1f, loop: true)
            .PositionKey(0f, Vector3.Zero).ScaleKey(0f, Vector3.One).RotationZKey(0f, 0f);
        var walk = new AnimationClip("Walk", 0.8f, loop: true)
            .PositionKey(0f, Vector3.Zero).PositionKey(0.2f, new Vector3(0f, 10f, 0f)).PositionKey(0.4f, Vector3.Zero)
            .PositionKey(0.6f, new Vector3(0f, 10f, 0f)).PositionKey(0.8f, Vector3.Zero)
            .RotationZKey(0f, 0f).RotationZKey(0.2f, 3f).RotationZKey(0.4f, 0f).RotationZKey(0.6f, -3f).RotationZKey(0.8f, 0f)
            .ScaleKey(0f, Vector3.One);
        var squash = new Vector3(1.12f, 0.88f, 1f);
        var dance = new AnimationClip("Dance", 0.6f, loop: true)
            .PositionKey(0f, Vector3.Zero).PositionKey(0.3f, new Vector3(0f, 40f, 0f)).PositionKey(0.6f, Vector3.Zero)
            .ScaleKey(0f, squash).ScaleKey(0.12f, Vector3.One).ScaleKey(0.48f, Vector3.One).ScaleKey(0.6f, squash)
            .RotationZKey(0f, -6f).RotationZKey(0.3f, 6f).RotationZKey(0.6f, -6f);
        return new AnimatorController()
            .AddState("Idle", idle)
            .AddState("Walk", walk)
            .AddState("Dance", dance)
            .AddTransition("Idle", "Walk", AnimatorCondition.Bool(TamagoAnimation.WALK_BOOL, true))
            .AddTransition("Walk", "Idle", AnimatorCondition.Bool(TamagoAnimation.WALK_BOOL, false))
            .AddTransition("Idle", "Dance", AnimatorCondition.Bool(TamagoAnimation.DANCE_BOOL, true))
            .AddTransition("Walk", "Dance", AnimatorCondition.Bool(TamagoAnimation.DANCE_BOOL, true))
            .AddTransition("Dance", "Idle", AnimatorCondition.Bool(TamagoAnimation.DANCE_BOOL, false));
    }

    /// <summary>The sleep letters over a sleeping character's head.</summary>
    public static Template SleepingAnimation() => SleepArt.Template();
}
