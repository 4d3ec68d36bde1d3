using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;
using Zulos.House;

namespace Zulos.Characters;

/// <summary>
/// A screen-edge wall that exists only while a character is carried: held against a side wall, the carried
/// character pans the room that way; the ground and the ceiling hold it at the edge and never pan.
/// </summary>
public sealed class WallColisionDelimiter : Component, ITriggerStay
{
    public BoxCollider2D? thisCollider2D;
    public RectTransform? rectTransform;
    public bool isGround;
    public bool isCeilling;
    public bool isLeftWall;
    public float cameraSpeedOnBimoDrag;
    public float groundCeillingCollisionCorrection;

    /// <summary>Kept as set on the scene object; nothing reads it.</summary>
    public float wallsCollisionCorrection;

    private bool isDragging;

    public bool IsDragging => isDragging;

    /// <summary>A wall with none of the three flags set is the right wall.</summary>
    public bool IsRightWall => !isGround && !isCeilling && !isLeftWall;

    protected override void OnStart()
    {
        thisCollider2D = GetComponent<BoxCollider2D>();
        rectTransform = GameObject.RectTransform;
        if (rectTransform is not null && !isGround)
        {
            // A ceiling lies turned, so its length is the screen's width; a side wall spans the screen's height.
            var length = isCeilling ? Camera.ScreenWidth : Camera.ScreenHeight;
            rectTransform.SizeDelta = new Vector2(rectTransform.SizeDelta.X, length);
        }

        SetWallOn(false);

        // Only the characters registered by now are watched.
        var roster = TamagoHandler.instance;
        if (!roster.IsAlive())
        {
            return;
        }

        foreach (var tamago in roster.tamagos)
        {
            var drag = tamago.GetComponent<DragNubi>();
            if (drag.IsAlive())
            {
                drag.onIsDragging += DragNubi_onIsDragging;
            }
        }
    }

    private void DragNubi_onIsDragging(object? sender, bool value)
    {
        isDragging = value;
        SetWallOn(value);
    }

    private void SetWallOn(bool on)
    {
        if (thisCollider2D.IsAlive() && thisCollider2D.Enabled != on)
        {
            thisCollider2D.Enabled = on;
        }
    }

    public void OnTriggerStay(Collider2D other)
    {
        // Only the carried character counts: furniture at the edge must not pan the room.
        var drag = other.GameObject.GetComponent<DragNubi>();
        if (!drag.IsAlive() || !drag.IsDragging)
        {
            return;
        }

        if (isGround || isCeilling)
        {
            var wy = Transform.Position.Y;
            var body = other.GameObject.Transform;
            var local = body.LocalPosition;
            body.LocalPosition = new Vector3(local.X, wy - (wy * groundCeillingCollisionCorrection), local.Z);
            return;
        }

        var camera = Game.Drawing.MainCamera;
        var limiter = camera.IsAlive() ? camera.GetComponent<CameraLimiter>() : null;
        if (!limiter.IsAlive())
        {
            return;
        }

        var here = limiter.Transform.LocalPosition;
        var step = isLeftWall ? -cameraSpeedOnBimoDrag : cameraSpeedOnBimoDrag;
        limiter.MoveCamera(new Vector3(here.X + step, here.Y, 0f), fromFrameStart: true);
    }
}
