using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Common;

namespace Zavire.Game.Pour;

/// <summary>
/// Plays a queue of straight moves of its view (anchored position in the parent, canvas units), each optionally
/// ending in a landing bounce. Speeds are canvas units per second of scaled time. Main thread.
/// </summary>
public sealed class BallMoveReader : Component
{
    private readonly Queue<MoveData> _steps = new();
    private Action? _onComplete;
    private bool _bouncing;
    private float _bounceTime;
    private float _bounceStartScale;
    private Vector2 _target;
    private bool _targetBounces;
    private float _speed;
    private RectTransform? _rect;

    /// <summary>A run is in progress.</summary>
    public bool isStartRead { get; private set; }

    private RectTransform Rect => _rect ??= (RectTransform)Transform;

    /// <summary>Appends a step; a step added during a run becomes part of that run.</summary>
    public void AddMoveDatas(Vector2 target, bool isScreenPos, bool isHaveBound) =>
        _steps.Enqueue(new MoveData(target, isScreenPos, isHaveBound));

    /// <summary>
    /// Starts the queued steps at <paramref name="speed"/>; <paramref name="onComplete"/> runs once at the end, at once
    /// for an empty queue. Ignored entirely (callback dropped) while a run is in progress.
    /// </summary>
    public void StartReadMove(float speed, Action? onComplete = null)
    {
        if (isStartRead)
            return;
        if (_steps.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }
        _bouncing = false;
        _speed = speed;
        _onComplete = onComplete;
        isStartRead = true;
        LoadNextStep();
    }

    /// <summary>Empties the queue and kills a bounce; a running view jumps to its current target. The callback is dropped.</summary>
    public void ClearAllMoveDatas()
    {
        var wasRunning = isStartRead;
        Stop();
        if (wasRunning)
            Rect.AnchoredPosition = _target;
    }

    protected override void Update()
    {
        if (!isStartRead)
            return;
        if (_bouncing)
        {
            StepLandingBounce(Time.DeltaTime);
            return;
        }
        var travel = Time.DeltaTime * _speed;
        var position = Rect.AnchoredPosition;
        var remaining = Vector2.Distance(position, _target);
        // A non-positive speed could never arrive: such a step ends at once.
        if (_speed > 0f && remaining > travel)
        {
            position += (_target - position) / remaining * travel;
            Rect.AnchoredPosition = position;
            if (Vector2.Distance(position, _target) >= travel)
                return;
        }
        Rect.AnchoredPosition = _target;
        if (_targetBounces)
            PlayLandingBounce();
        else
            FinishStep();
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        _steps.Clear();
        Transform.LocalScale = Vector3.One;
        isStartRead = false;
        _bouncing = false;
        _onComplete = null;
    }

    private void LoadNextStep()
    {
        if (_steps.Count == 0)
        {
            isStartRead = false;
            var done = _onComplete;
            _onComplete = null;
            done?.Invoke();
            return;
        }
        var step = _steps.Peek();
        _target = step.tarPos;
        _targetBounces = step.isHaveBound;
        if (step.isScreenPos && Transform.Parent is RectTransform parent)
        {
            var camera = SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.WorldCamera;
            UICamera.ScreenPointToLocalPointInRectangle(parent, step.tarPos, camera, out _target);
            _target = ParentLocalToAnchored(parent, _target);
        }
        // The drop speed stays for the rest of the run.
        if (step.isHaveBound)
            _speed = SingleClass<CupCtrl>.Instance.BallDownSpParam;
    }

    // A point of the parent's rectangle space as the anchored position of this view.
    private Vector2 ParentLocalToAnchored(RectTransform parent, Vector2 local)
    {
        var rect = parent.Rect;
        var anchor = Vector2.Lerp(Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot);
        var anchorPoint = new Vector2(rect.X + rect.Width * anchor.X, rect.Y + rect.Height * anchor.Y);
        return local - anchorPoint;
    }

    // Played frame by frame rather than with tweens, so that a landing allocates nothing.
    private void PlayLandingBounce()
    {
        GameSounds.Instance.Play(AudioDefine.land);
        _bouncing = true;
        _bounceTime = 0f;
        _bounceStartScale = Transform.LocalScale.Y;
        Rect.AnchoredPosition = _target;
        StepLandingBounce(Time.DeltaTime);
    }

    // Over three bounce times: an eased hop up and back down (two of them), then four linear squashes of a quarter each.
    private void StepLandingBounce(float dt)
    {
        var board = SingleClass<CupCtrl>.Instance;
        var t = board.BalldownBoundT;
        _bounceTime += dt;
        if (t <= 0f || _bounceTime >= 3f * t)
        {
            Rect.AnchoredPosition = _target;
            FinishStep();
            return;
        }
        if (_bounceTime < 2f * t)
        {
            var rise = _bounceTime < t ? _bounceTime / t : 2f - _bounceTime / t;
            Rect.AnchoredPosition = _target with { Y = _target.Y + board.BallBoundUpParam * EaseFunctions.Evaluate(Ease.Unset, rise) };
            return;
        }
        Rect.AnchoredPosition = _target;
        var squash = (_bounceTime - 2f * t) / (t / 4f);
        var step = Math.Min((int)squash, s_squash.Length - 1);
        var from = step == 0 ? _bounceStartScale : s_squash[step - 1];
        var scale = from + (s_squash[step] - from) * (squash - step);
        Transform.LocalScale = Transform.LocalScale with { Y = scale };
    }

    private static readonly float[] s_squash = [0.9f, 1.1f, 0.9f, 1f];

    private void FinishStep()
    {
        Transform.LocalScale = Vector3.One;
        if (_steps.Count > 0)
            _steps.Dequeue();
        LoadNextStep();
        _bouncing = false;
    }
}
