using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.Shell.Audio;

namespace Zulos.Tests.Characters.Care;

/// <summary>The running house with its loading overlay gone, and Lulu standing still at a known place.</summary>
internal static class Care
{
    /// <summary>The house bounds the character tests carry and walk within.</summary>
    public static readonly Vector4 Bounds = new(-1150f, 900f, -325f, 145f);

    public static readonly Vector3 Spot = new(0f, -200f, -200f);

    public static HeadlessGame Ready()
    {
        var game = House.Start();
        game.RunUntil(() => game.Find("LoadingScreen") is not { ActiveInHierarchy: true }, 600);
        game.RunFrames(2);
        LocationMovementLimiter.Instance!.CurrentLocalValues = Bounds;
        var lulu = House.Lulu;
        lulu.decaySpeed = 0f;
        lulu.Transform.Position = Spot;
        lulu.CurrentState = Tamago.TamagoState.Idle;
        game.Step();
        return game;
    }

    /// <summary>Where the pointer finds a character: the middle of its body, through the main camera.</summary>
    public static Vector2 OnScreen(this HeadlessGame game, Tamago tamago) =>
        game.Game.Drawing.MainCamera!.WorldToScreen(tamago.Transform.Position + new Vector3(0f, 100f, 0f));

    public static DragNubi Drag(this Tamago tamago) => tamago.GetComponent<DragNubi>()!;

    public static TamagoExpression Face(this Tamago tamago) => tamago.GetComponent<TamagoExpression>()!;

    public static AudioSource VoiceSource => SfxHandler.Instance!.voices!;

    public static AudioSource EffectSource => SfxHandler.Instance!.generic!;

    public static TamagoVoicesHandler Voices => TamagoVoicesHandler.instance!;

    /// <summary>Everything the character's drag tells, in order.</summary>
    public static List<string> Record(this DragNubi drag)
    {
        var said = new List<string>();
        drag.onClicked += (_, _) => said.Add("clicked");
        drag.onTapped += (_, _) => said.Add("menu");
        drag.onIsDragging += (_, e) => said.Add(e ? "drag" : "drop");
        return said;
    }

    /// <summary>The expressions the character shows, as they come.</summary>
    public static List<ExpressionHandler.Expressions> Shown(this Tamago tamago)
    {
        var shown = new List<ExpressionHandler.Expressions>();
        tamago.Face().onExpressionDone += (_, e) => shown.Add(e.expression);
        return shown;
    }
}
