/*
 * Drives the camera object from two sides: handlers registered in Awake record what is wanted, and
 * LateUpdate works it off frame by frame. The fade fields, the shake timer and the wanted height
 * offset carry the request from one to the other. Light, backdrop, speed lines and fireworks
 * switch at once inside their handlers. The sideways stretch runs as a routine beside LateUpdate,
 * and both write the same position. Awake looks up the camera and light before it sets the first
 * colour and requests a scheme, because those steps act on them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Resources.BackMat;
using Ringfall.Windows;

namespace Ringfall.World;

/// <summary>
/// The game camera: follows the ball down (never up) at a height offset, shakes when a rapid drop
/// starts, shows the speed lines and the fireworks, fades the background through its colour list as
/// floors are passed, and applies the colour scheme's light and backdrop.
/// </summary>
public sealed class TQ_CameraManage : Component
{
    public const string BallPath = "GameWorld/All/Ball";
    public const string LightName = "Directional Light";
    /// <summary>
    /// Schemes are numbered 0 to 6; the number indexes both BackdropPaths and the user's
    /// lightcolors, so all three must stay the same length.
    /// </summary>
    public const int SchemeCount = 7;

    /// <summary>The backdrop material of each scheme after the first, which has none.</summary>
    public static readonly string[] BackdropPaths = SchemePaths.Of(BackdropMaterials.Folder, SchemeCount);
    /// <summary>
    /// Start of the stretch that repeats once the list is used up: entries 14 to 20 go round, and 0
    /// to 13 are passed once.
    /// </summary>
    public const int CycleStart = 14;
    /// <summary>
    /// Added per frame, not per second: widening the offset from 2 to 3 takes about 50 frames.
    /// </summary>
    private const float OffsetStep = 0.02f;
    private const float ShakeSeconds = 0.1f;
    private const float ShakeDegrees = 0.6f;

    public static readonly string[] BackgroundColorArr =
    [
        "ABCACCFF", "8FB6BAFF", "77A3A7FF", "608E92FF", "1291ABFF", "4D7D81FF", "037E5AFF",
        "396A6FFF", "315A65FF", "4E6363FF", "223154FF", "191747FF", "42233FFF", "69083AFF",
        "1C0E38FF", "1B0627FF", "1E0309FF", "1D031EFF", "03171EFF", "1E0303FF", "010115FF",
    ];

    /// <summary>
    /// Payload for the request in Awake, boxed once; ChangeColormatching does not read it.
    /// </summary>
    private static readonly object SchemeRequest = 0;

    private GameObject? target;
    private Camera? _camera;
    private GameObject? accelerationParticle;
    private GameObject? fireworks;
    private Vector3 initPos;
    private Vector3 initVec;
    private float OffsetY = 2f;
    private float OffsetY_target = 2f;
    private bool isFollow = true;
    private GameObject? light;
    private MeshRenderer? _background;
    private int currentIndex;
    private bool isChangeing;
    private Color fadeTarget;
    private float fadeProgress;
    private float shakeLeft;

    /// <summary>
    /// A failed search is not kept, so each read looks again until the quad exists; callers must
    /// handle null.
    /// </summary>
    public MeshRenderer? BackGround => _background ??= Transform.Find("Quad")?.GameObject.GetComponent<MeshRenderer>();

    public int CurrentIndex => currentIndex;

    public bool IsChangeing => isChangeing;

    public float CurrentOffsetY => OffsetY;

    public float TargetOffsetY => OffsetY_target;

    /// <summary>
    /// With doAct the offset eases to the new value in LateUpdate; without it both fields are set,
    /// so nothing is left to ease.
    /// </summary>
    public void setOffsetY(float oy, bool doAct)
    {
        if (FullScreenAdaptation.Manage.isFullScreen)
        {
            oy += 1f;
        }

        OffsetY_target = oy;
        if (!doAct)
        {
            OffsetY = oy;
        }
    }

    public void onHall() => Transform.Position = initPos;

    public void onPlayRapidDrop(object? obj)
    {
        var on = (bool)obj!;
        // Skipping a repeated state keeps a second "on" from restarting the shake. Switching off
        // leaves a running shake to end by its own timer.
        if (accelerationParticle == null || accelerationParticle.ActiveSelf == on)
        {
            return;
        }

        accelerationParticle.SetActive(on);
        if (on)
        {
            shakeLeft = ShakeSeconds;
            Jitter();
        }
    }

    public void changeBackgroundColor(object? obj) => changeBackgroundColor((int)obj!, true);

    public void changeBackgroundColor(int index, bool doAction)
    {
        // A request during a fade is dropped whole: the index does not advance either, so no
        // colour is skipped.
        if (isChangeing)
        {
            return;
        }

        // A negative index means "next colour": from 20 it becomes 21, the list length, and goes
        // back to 14. Any other index is used as given and must be below 21.
        if (index < 0)
        {
            currentIndex++;
            if (currentIndex >= BackgroundColorArr.Length)
            {
                currentIndex = CycleStart;
            }
        }
        else
        {
            currentIndex = index;
        }

        var color = ColorUtils.GetColorByString(BackgroundColorArr[currentIndex]);
        if (doAction)
        {
            isChangeing = true;
            fadeTarget = color;
            fadeProgress = 0f;
            StepFade();
        }
        else if (_camera != null)
        {
            _camera.ClearColor = color;
        }
    }

    public void ChangeColormatching(object? obj)
    {
        var user = TQ_User.Mange;
        var index = GameRandom.Range(0, SchemeCount);
        user.colormatchingnum = index;
        setLightColor(user.lightcolors[index]);
        var quad = BackGround;
        if (quad == null)
        {
            return;
        }

        if (index == 0)
        {
            quad.GameObject.SetActive(false);
            return;
        }

        quad.GameObject.SetActive(true);
        quad.Material = Assets.Load<Material>(BackdropPaths[index]);
    }

    public void playFireworks(object? obj) => fireworks?.SetActive((bool)obj!);

    public void setBackgroundColor(string hex)
    {
        if (_camera != null)
        {
            _camera.ClearColor = ColorUtils.GetColorByString(hex);
        }
    }

    public void setLightColor(string hex)
    {
        var lamp = light?.GetComponent<Light>();
        if (lamp != null)
        {
            lamp.Color = ColorUtils.GetColorByString(hex);
        }
    }

    public void setFogColor(string hex)
    {
    }

    public void doStretch() => StartRoutine(Stretch());

    protected override void Awake()
    {
        initPos = Transform.Position;
        initVec = Transform.LocalEulerAngles;
        target = GameObject.Find(BallPath);
        _camera = GetComponent<Camera>();
        accelerationParticle = Transform.Find("AccelerationParticle")?.GameObject;
        fireworks = Transform.Find("Fireworks")?.GameObject;
        light = GameObject.Find(LightName);
        var events = EventManage.Manage;
        events.AddEventListener(EventKey.PlayRapidDrop, onPlayRapidDrop);
        events.AddEventListener(EventKey.ChangeBackground, changeBackgroundColor);
        events.AddEventListener(EventKey.Fireworks, playFireworks);
        events.AddEventListener(EventKey.ChangeColormatching, ChangeColormatching);
        // Index 0 is shown without a fade, which leaves isChangeing false and the first event free
        // to start one.
        changeBackgroundColor(0, false);
        events.InvokeEvent(EventKey.ChangeColormatching, SchemeRequest);
    }

    // The fade and the shake step once a frame, after everything else has moved.
    protected override void LateUpdate()
    {
        if (isChangeing)
        {
            StepFade();
        }

        if (shakeLeft > 0f)
        {
            StepShake();
        }

        if (!isFollow)
        {
            return;
        }

        if (OffsetY != OffsetY_target)
        {
            // Min eases only upward and lands exactly on the target, which ends the stepping. A
            // smaller target is taken in one frame: from 3 to 2, Min(3.02, 2) gives 2.
            OffsetY = MathF.Min(OffsetY + OffsetStep, OffsetY_target);
        }

        target ??= GameObject.Find(BallPath);
        if (target == null)
        {
            return;
        }

        var position = Transform.Position;
        // Where the ball is drawn, so the ball and the tower do not shake against the picture between steps.
        var ballY = target.Transform.DrawnPosition.Y;
        // With the camera at 10, the ball at 7 and an offset of 2, the gap of 3 brings the camera
        // to 9. If the ball bounces to 8.5 the gap is 0.5 and the camera stays.
        if (position.Y - ballY > OffsetY)
        {
            Transform.Position = position with { Y = ballY + OffsetY };
        }
    }

    /// <summary>
    /// Offsets start from the resting angles, not the current ones, so they cannot add up over
    /// frames. A random value of 0.75 gives 0.5 × 0.6 = 0.3 degrees.
    /// </summary>
    private void Jitter() =>
        Transform.LocalEulerAngles = new Vector3(
            initVec.X + (((2f * GameRandom.Value) - 1f) * ShakeDegrees),
            initVec.Y + (((2f * GameRandom.Value) - 1f) * ShakeDegrees),
            0f);

    private void StepShake()
    {
        shakeLeft -= Time.DeltaTime * Time.TimeScale;
        if (shakeLeft > 0f)
        {
            Jitter();
        }
        else
        {
            // Puts back the exact resting angles, including the Z that Jitter sets to zero.
            Transform.LocalEulerAngles = initVec;
        }
    }

    // Each step blends from the colour shown now, so the fade is quick at first; it ends after one second.
    private void StepFade()
    {
        // Progress counts even without a camera, so isChangeing still clears and later requests
        // get through. With 0.1 s frames the first two steps cover 10% and then 20% of the
        // remainder, leaving 72%.
        fadeProgress += Time.DeltaTime;
        if (_camera != null)
        {
            _camera.ClearColor = Color.Lerp(_camera.ClearColor, fadeTarget, fadeProgress);
        }

        if (fadeProgress >= 1f)
        {
            isChangeing = false;
        }
    }

    private IEnumerator Stretch()
    {
        yield return MoveX(5f, 1f);
        yield return new WaitForSeconds(0.5f);
        yield return MoveX(3.6f, 0.5f);
    }

    private IEnumerator MoveX(float x, float seconds)
    {
        // Read when the move begins, so the second move of Stretch starts from where the first one
        // ended.
        var start = Transform.Position;
        var end = start with { X = x };
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Time.DeltaTime;
            // The cap at 1 makes the last step land on x even when the frame overshoots the
            // duration.
            Transform.Position = Vector3.Lerp(start, end, MathF.Min(elapsed / seconds, 1f));
            yield return null;
        }
    }
}
