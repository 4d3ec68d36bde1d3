namespace Zulos.Engine.Physics;

public enum RigidbodySleepMode2D
{
    /// <summary>The body never sleeps, so its contacts stay live while it rests (the default).</summary>
    NeverSleep,

    /// <summary>The solver may put the body to sleep once it rests; its contacts are still reported.</summary>
    StartAwake,
}
