using System.Collections;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.World;

/// <summary>
/// One piece of a floor's ring: safe, deadly or special. It may swing about the tower axis, and when
/// its floor is passed it vanishes or breaks away along a scripted one-second fall, then returns
/// to the segment pool.
/// </summary>
public sealed class TQ_Terrace : Component
{
    public const string ModelChild = "model";
    public const string ChangeModelChild = "model1";
    public const string ColliderChild = "meshCollider";
    public const string TerraceTag = "Terrace";

    /// <summary>Every part a piece looks up in its template (the deadly overlay only special pieces have).</summary>
    public static readonly string[] ChildPaths = [ModelChild, ColliderChild];

    /// <summary>A falling piece nearer the camera than this fades out (over the next stretch) rather than cover the picture and its score.</summary>
    public const float FadeNear = 1.6f;
    public const float FadeRange = 1.4f;

    private static readonly WaitForSeconds VanishDelay = new(0.5f);
    private static readonly Vector3 FlatScale = new(1f, 0.5f, 1f);
    private static readonly Vector3 ProudScale = new(1.06f, 0.55f, 1.05f);

    private MeshRenderer? _meshRenderer;
    private MeshRenderer? _meshRendererchange;
    private bool changeLookedUp;
    private SectorCollider? _meshCollider;
    private TerraceType _terraceType;
    private TerraceType _changeTerraceType;
    private int _tempId;

    public float maxOffsetAngle;
    public float minOffsetAngle;
    public float currentlocalAngle;
    public bool isCanRotate;
    public bool rotateDir;
    public float rotateSpeed;
    public bool ischange;
    public float power = 2f;
    public float angle;
    public float endAngle;
    public float gravity = -6f;
    public Vector3 moveSpeed;
    public Vector3 gritySpeed;
    public float dTime;
    public float dropDownTime;
    public Action? dropDownCallBack;

    /// <summary>The renderer of "model".</summary>
    public MeshRenderer meshRenderer => _meshRenderer ??= this.Child<MeshRenderer>(ModelChild);

    /// <summary>The overlay renderer of "model1", or null for pieces that have none.</summary>
    public MeshRenderer? meshRenderChange
    {
        get
        {
            if (!changeLookedUp)
            {
                changeLookedUp = true;
                _meshRendererchange = Transform.Find(ChangeModelChild)?.GameObject.GetComponent<MeshRenderer>();
            }

            return _meshRendererchange;
        }
    }

    /// <summary>The solid shape of "meshCollider", tagged "Terrace".</summary>
    public SectorCollider meshCollider => _meshCollider ??= this.Child<SectorCollider>(ColliderChild);

    /// <summary>The type given at initialisation; also the pool key.</summary>
    public TerraceType terraceType => _terraceType;

    /// <summary>The type in effect now: what the ball lands on.</summary>
    public TerraceType changeTerraceType => _changeTerraceType;

    /// <summary>Model index 0..4; also the pool key.</summary>
    public int tempId => _tempId;

    public void init(TerraceType _terraceType, TerraceMaterialType materialType, TQ_TerraceData data, bool isResurrection)
    {
        this._terraceType = _changeTerraceType = _terraceType;
        _tempId = data.tempId;
        SetFade(1f);
        if (_tempId != 4)
        {
            meshRenderer.Material = TQ_TerraceMaterialManage.Manage.getMaterial(materialType);
        }

        Transform.LocalScale = _terraceType is TerraceType.Security or TerraceType.Special ? FlatScale : ProudScale;
        currentlocalAngle = data.rotationY;
        Transform.LocalPosition = new Vector3(data.PosX, data.PosY, data.PosZ);
        Transform.LocalEulerAngles = new Vector3(0f, data.rotationY, 0f);
        rotateSpeed = data.speed;
        isCanRotate = data.speed > 0f && !isResurrection;

        // Placed now: only a swinging piece moves by steps from here.
        Transform.InterpolatesSteps = isCanRotate;
        if (data.speed > 0f)
        {
            minOffsetAngle = data.rotationY;
            maxOffsetAngle = data.rotationY + data.offsetAngle;
        }

        meshCollider.IsTrigger = false;
    }

    /// <summary>One physics step of the swing between the two limits.</summary>
    public void doMove()
    {
        if (!isCanRotate)
        {
            return;
        }

        var step = Time.FixedDeltaTime * 30f * rotateSpeed;
        if (rotateDir)
        {
            currentlocalAngle = MathF.Min(currentlocalAngle + step, maxOffsetAngle);
            if (currentlocalAngle >= maxOffsetAngle)
            {
                rotateDir = false;
            }
        }
        else
        {
            currentlocalAngle = MathF.Max(currentlocalAngle - step, minOffsetAngle);
            if (currentlocalAngle <= minOffsetAngle)
            {
                rotateDir = true;
            }
        }

        Transform.LocalEulerAngles = new Vector3(0f, currentlocalAngle, 0f);
    }

    /// <summary>
    /// True: an obstacle shown and counted as safe. False: a special piece the ball has left turns
    /// deadly under its overlay. Model 4 never changes.
    /// </summary>
    public void changeType(bool issafe)
    {
        if (_tempId is < 0 or > 3)
        {
            return;
        }

        if (issafe)
        {
            meshRenderer.Material = TQ_TerraceMaterialManage.Manage.getMaterial(TerraceMaterialType.Change);
            _changeTerraceType = TerraceType.Security;
            return;
        }

        var overlay = meshRenderChange;
        if (overlay == null)
        {
            return;
        }

        overlay.Material = TQ_TerraceMaterialManage.Manage.getMaterial(TerraceMaterialType.Obstacle);
        overlay.GameObject.SetActive(true);
        ischange = true;
        _changeTerraceType = TerraceType.Obstacle;
    }

    /// <summary>Back to the pool at once, with the overlay and any imprints hidden.</summary>
    public void destroyTerrace()
    {
        if (ischange)
        {
            meshRenderChange?.GameObject.SetActive(false);
            ischange = false;
        }

        var model = meshRenderer.Transform;
        for (var i = 0; i < model.ChildCount; i++)
        {
            model.GetChild(i).GameObject.SetActive(false);
        }

        TQ_TerraceManage.Manage.doBarrierDie(this);
    }

    /// <summary>
    /// Starts the removal of a passed floor's piece: with <paramref name="isChangeColor"/> it breaks
    /// away and falls for one real second, otherwise it vanishes after half a second.
    /// </summary>
    public void destroyTerrace(Action? actionCallBack, bool isChangeColor, bool isblast)
    {
        dropDownCallBack = actionCallBack;
        if (!isChangeColor)
        {
            StartRoutine(VanishLater());
            return;
        }

        // Off the tower, so it no longer turns with it.
        Transform.SetParent(TQ_ArenaManage.Manage.terraceCemetery.Transform, true);
        Transform.InterpolatesSteps = true;
        meshCollider.IsTrigger = true;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(angle));
        moveSpeed = Vector3.Transform(Transform.Forward, tilt) * power;
        Transform.EulerAngles = new Vector3(angle, Transform.EulerAngles.Y, 10f);
        endAngle = -GameRandom.Range(45, 90);
        dTime = 0f;
        dropDownTime = (float)Time.RealtimeSinceStartup + 1f;
    }

    protected override void FixedUpdate()
    {
        if (dropDownTime <= 0f)
        {
            return;
        }

        var dt = Time.FixedDeltaTime;
        dTime += dt;
        var t = dTime;
        gritySpeed = new Vector3(0f, t * (gravity + (6f * t)), 0f);
        Transform.Position += (moveSpeed + gritySpeed) * dt;
        var target = EulerMath.FromEuler(endAngle, Transform.LocalEulerAngles.Y, 200f);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, target, dt * 1.5f);
        var eye = Camera.Main?.Transform.Position;
        SetFade(eye is { } e ? Math.Clamp((Vector3.Distance(e, Transform.Position) - FadeNear) / FadeRange, 0f, 1f) : 1f);
        if (Time.RealtimeSinceStartup >= dropDownTime)
        {
            dropDownTime = 0f;
            destroyTerrace();
            dropDownCallBack?.Invoke();
        }
    }

    private void SetFade(float fade)
    {
        meshRenderer.Fade = fade;
        meshRenderChange?.Fade = fade;
    }

    private IEnumerator VanishLater()
    {
        yield return VanishDelay;
        destroyTerrace();
        dropDownCallBack?.Invoke();
    }
}
