using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Input;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;

namespace Ringfall.World;

/// <summary>
/// Turns the tower with a sideways drag on the screen. The drag sets the amount; each physics step
/// turns the tower by it at full speed while the finger moves, then coasts to a stop in 1/7 s.
/// It takes the pointer wherever no UI does.
/// </summary>
public sealed class TQ_RotateManage : SingleClass<TQ_RotateManage>, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The largest drag amount one frame can set.</summary>
    public const float MaxDrag = 5f;

    /// <summary>The drag amount a held arrow (or A/D) key stands for: a steady 10 px a frame.</summary>
    public const float KeyDrag = 1f;

    private GameObject? _allBuilding;

    /// <summary>Rotation is applied; set by the game states.</summary>
    public bool isCanRotate;

    /// <summary>A drag arrived since the last physics step that saw no fresh press.</summary>
    public bool onDrag;
    public float zSpeed;

    /// <summary>The latest drag amount, −5..5; kept after the finger stops.</summary>
    public float X;

    private float gestureTurn;
    public float mXY;

    /// <summary>The tower holder.</summary>
    public GameObject allBuilding => _allBuilding ??= GameObject.Find(TQ_ArenaManage.AllBuildingPath)!;

    /// <summary>The player's sensitivity.</summary>
    public float speed => TQ_User.Mange.Operate;

    public void OnDrag(PointerEventData eventData)
    {
        onDrag = true;
        X = Math.Clamp(-Engine.World.Current.Input.PointerAxisX, -MaxDrag, MaxDrag);
        mXY = X == 0f ? 1f : MathF.Abs(X);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    /// <summary>Full speed while dragging, then a linear coast to zero over 1/7 s.</summary>
    public float RiSpeed()
    {
        if (onDrag)
        {
            zSpeed = speed;
        }
        else if (zSpeed > 0f)
        {
            zSpeed = MathF.Max(zSpeed - (speed * Time.FixedDeltaTime * 7f), 0f);
        }
        else
        {
            zSpeed = 0f;
        }

        return zSpeed;
    }

    public void setRotateState(bool isRotate)
    {
        isCanRotate = isRotate;
        X = 0f;
    }

    protected override void OnEnable() => EventSystem.Current.AddWorldReceiver(this);

    // A held key turns the tower as a steady drag toward its side would; a tap shorter than a frame turns it for one.
    protected override void Update()
    {
        var right = KeyDown(Key.Right) || KeyDown(Key.D);
        var left = KeyDown(Key.Left) || KeyDown(Key.A);
        if (right == left)
        {
            return;
        }

        onDrag = true;
        X = right ? -KeyDrag : KeyDrag;
        mXY = KeyDrag;
    }

    protected override void OnDisable() => EventSystem.Current.RemoveWorldReceiver(this);

    private static bool KeyHeld() => KeyDown(Key.Right) || KeyDown(Key.D) || KeyDown(Key.Left) || KeyDown(Key.A);

    private static bool KeyDown(Key key)
    {
        var input = Engine.World.Current.Input;
        return input.IsKeyHeld(key) || input.WasKeyPressed(key);
    }

    // In the physics step, so the segments' colliders turn in step with the ball's motion.
    protected override void FixedUpdate()
    {
        if (!isCanRotate)
        {
            return;
        }

        var step = X * RiSpeed();
        allBuilding.Transform.Rotate(Vector3.UnitY, step, worldSpace: true);
        if (!Engine.World.Current.Input.PointerPressedThisFrame && !KeyHeld())
        {
            onDrag = false;
        }

        NoteTurn(step);
    }

    // One line per gesture, from the first step that turns until the tower rests, for whoever checks the input path.
    private void NoteTurn(float step)
    {
        if (step != 0f)
        {
            gestureTurn += step;
            return;
        }

        if (gestureTurn != 0f)
        {
            Log.Info($"The tower turned {gestureTurn.ToString("F1", CultureInfo.InvariantCulture)} degrees");
            gestureTurn = 0f;
        }
    }
}
