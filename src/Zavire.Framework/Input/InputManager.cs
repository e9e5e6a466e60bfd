using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Input;

/// <summary>
/// Turns the engine's pointer and keys into listener events: single touch (begin, move, hold, end, click), several
/// touches (move, hold, all ended), a pinch or scroll-wheel scale, and keys (down, up, held). Handheld devices read
/// touches, others the mouse as one touch. Positions are screen pixels, y up. Main thread only.
/// </summary>
public sealed class InputManager : Component
{
    public const string ObjectName = "InputManager";

    /// <summary>Pixels: a touch that ends less than this far from its start is a click.</summary>
    public static int MoveStep = 50;

    private static InputManager? s_instance;

    private readonly HashSet<Key> _lastFrameKeys = new();
    private readonly List<Key> _keyOrder = new();
    private readonly List<TouchSample> _engineTouches = new(1);
    private List<MulTouchData> _mulTouches = new();
    private Vector2 _start;
    private Vector2 _lastMouse;
    private float _lastScale;
    private Key _lastKey;
    private List<Key>? _heldKeys;

    private OnTouchHandle? _touchBegin;
    private OnTouchHandle? _touchMove;
    private OnTouchHandle? _touchHold;
    private OnTouchHandle? _touchEnd;
    private OnTouchHandle? _click;
    private OnMulTouchHandle? _mulTouchBegin;
    private OnMulTouchHandle? _mulTouchMove;
    private OnMulTouchHandle? _mulTouchHold;
    private OnMulTouchEndHandle? _mulTouchEnd;
    private OnScaleHandle? _scale;
    private OnKeyHandle? _keyDown;
    private OnKeyHandle? _keyUp;
    private OnKeyHoldHandle? _keyHold;
    private OnTouchDebugHandle? _touchDebug;

    static InputManager() => StaticResets.Register(() =>
    {
        s_instance = null;
        MoveStep = 50;
    });

    /// <summary>The component on the persistent object "InputManager", made when missing.</summary>
    public static InputManager Instance => PersistentComponent.Get(ref s_instance, ObjectName);

    /// <summary>Screen pixels of the last single touch or mouse event.</summary>
    public float MouseX { get; private set; }

    public float MouseY { get; private set; }

    /// <summary>Touches in the current touch state: 1 after a single touch, the live count after several, 0 after none.</summary>
    public int MulTouchLen { get; private set; }

    /// <summary>The last scale raised (pinch step or scroll-wheel value).</summary>
    internal float LastScale => _lastScale;

    /// <summary>The key of the last key event.</summary>
    internal Key LastKey => _lastKey;

    /// <summary>Whether <see cref="CheckTouch"/> reads touches rather than the mouse; set for handheld devices.</summary>
    internal bool ReadsTouches { get; set; } = SystemInfo.DeviceType == DeviceKind.Handheld;

    public static void AddTouchBeginListener(OnTouchHandle handle) => Instance._touchBegin += handle;
    public static void RemoveTouchBeginListener(OnTouchHandle handle) => Instance._touchBegin -= handle;
    public static void AddTouchMoveListener(OnTouchHandle handle) => Instance._touchMove += handle;
    public static void RemoveTouchMoveListener(OnTouchHandle handle) => Instance._touchMove -= handle;
    public static void AddTouchHoldListener(OnTouchHandle handle) => Instance._touchHold += handle;
    public static void RemoveTouchHoldListener(OnTouchHandle handle) => Instance._touchHold -= handle;
    public static void AddTouchEndListener(OnTouchHandle handle) => Instance._touchEnd += handle;
    public static void RemoveTouchEndListener(OnTouchHandle handle) => Instance._touchEnd -= handle;
    public static void AddClickListener(OnTouchHandle handle) => Instance._click += handle;
    public static void RemoveClickListener(OnTouchHandle handle) => Instance._click -= handle;
    public static void AddMulTouchBeginListener(OnMulTouchHandle handle) => Instance._mulTouchBegin += handle;
    public static void RemoveMulTouchBeginListener(OnMulTouchHandle handle) => Instance._mulTouchBegin -= handle;
    public static void AddMulTouchMoveListener(OnMulTouchHandle handle) => Instance._mulTouchMove += handle;
    public static void RemoveMulTouchMoveListener(OnMulTouchHandle handle) => Instance._mulTouchMove -= handle;
    public static void AddMulTouchHoldListener(OnMulTouchHandle handle) => Instance._mulTouchHold += handle;
    public static void RemoveMulTouchHoldListener(OnMulTouchHandle handle) => Instance._mulTouchHold -= handle;
    public static void AddMulTouchEndListener(OnMulTouchEndHandle handle) => Instance._mulTouchEnd += handle;
    public static void RemoveMulTouchEndListener(OnMulTouchEndHandle handle) => Instance._mulTouchEnd -= handle;
    public static void AddScaleListener(OnScaleHandle handle) => Instance._scale += handle;
    public static void RemoveScaleListener(OnScaleHandle handle) => Instance._scale -= handle;
    public static void AddKeyDownListener(OnKeyHandle handle) => Instance._keyDown += handle;
    public static void RemoveKeyDownListener(OnKeyHandle handle) => Instance._keyDown -= handle;
    public static void AddKeyUpListener(OnKeyHandle handle) => Instance._keyUp += handle;
    public static void RemoveKeyUpListener(OnKeyHandle handle) => Instance._keyUp -= handle;
    public static void AddKeyHoldListener(OnKeyHoldHandle handle) => Instance._keyHold += handle;
    public static void RemoveKeyHoldListener(OnKeyHoldHandle handle) => Instance._keyHold -= handle;
    public static void AddTouchDebugListener(OnTouchDebugHandle handle) => Instance._touchDebug += handle;
    public static void RemoveTouchDebugListener(OnTouchDebugHandle handle) => Instance._touchDebug -= handle;

    /// <summary>Removes every listener of every kind; the component stays.</summary>
    public void Shutdown()
    {
        (_touchBegin, _touchMove, _touchHold, _touchEnd, _click) = (null, null, null, null, null);
        (_mulTouchBegin, _mulTouchMove, _mulTouchHold, _mulTouchEnd, _scale) = (null, null, null, null, null);
        (_keyDown, _keyUp, _keyHold, _touchDebug) = (null, null, null, null);
    }

    protected override void Update()
    {
        CheckTouch();
        ReadKeys();
    }

    /// <summary>Once per frame: touches on handheld devices, else the mouse.</summary>
    public void CheckTouch()
    {
        if (ReadsTouches)
            GetTouchInput();
        else
            ReadMouse();
    }

    /// <summary>The touch path over the engine's touches of this frame.</summary>
    public void GetTouchInput()
    {
        var input = SceneObject.Host.Input;
        _engineTouches.Clear();
        if (input.TouchCount > 0)
            _engineTouches.Add(new TouchSample(input.PointerPosition, input.PointerPhase));
        ProcessTouches(_engineTouches);
    }

    /// <summary>One frame of touches, in the engine's order.</summary>
    internal void ProcessTouches(IReadOnlyList<TouchSample> touches)
    {
        if (touches.Count == 1)
        {
            SingleTouch(touches[0]);
            return;
        }
        if (touches.Count > 1)
        {
            MultiTouch(touches);
            return;
        }
        if (MulTouchLen > 0)
        {
            MulTouchLen = 0;
            _mulTouchEnd?.Invoke();
        }
    }

    private void SingleTouch(TouchSample touch)
    {
        MulTouchLen = 1;
        (MouseX, MouseY) = (touch.Position.X, touch.Position.Y);
        switch (touch.Phase)
        {
            case PointerPhase.Began:
                _start = touch.Position;
                _touchBegin?.Invoke(MouseX, MouseY);
                break;
            case PointerPhase.Ended:
                _touchEnd?.Invoke(MouseX, MouseY);
                if (Vector2.Distance(_start, touch.Position) < MoveStep)
                    _click?.Invoke(MouseX, MouseY);
                break;
            case PointerPhase.Moved:
                _touchMove?.Invoke(MouseX, MouseY);
                break;
            case PointerPhase.Stationary:
                _touchHold?.Invoke(MouseX, MouseY);
                break;
        }
    }

    private void MultiTouch(IReadOnlyList<TouchSample> touches)
    {
        var live = new List<MulTouchData>(touches.Count);
        var moved = false;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase is PointerPhase.Ended or PointerPhase.Canceled)
                continue;
            live.Add(new MulTouchData(i, touches[i].Position.X, touches[i].Position.Y));
            moved |= touches[i].Phase == PointerPhase.Moved;
        }
        var old = _mulTouches;
        _mulTouches = live;
        MulTouchLen = live.Count;
        if (MulTouchLen <= 1)
            return;
        if (!moved)
        {
            _mulTouchHold?.Invoke(MulTouchLen, live);
            return;
        }
        _mulTouchMove?.Invoke(MulTouchLen, live);
        if (_scale is null || old.Count <= 1)
            return;
        _lastScale = (Gap(live) - Gap(old)) / 50f;
        if (_lastScale != 0f)
            _scale(_lastScale);
    }

    private static float Gap(List<MulTouchData> touches) =>
        Vector2.Distance(new Vector2(touches[0].x, touches[0].y), new Vector2(touches[1].x, touches[1].y));

    private void ReadMouse()
    {
        var input = SceneObject.Host.Input;
        var position = input.PointerPosition;
        if (input.PointerPressedThisFrame)
        {
            (MouseX, MouseY) = (position.X, position.Y);
            _lastMouse = _start = position;
            _touchBegin?.Invoke(MouseX, MouseY);
        }
        else if (input.PointerReleasedThisFrame)
        {
            (MouseX, MouseY) = (position.X, position.Y);
            // The mouse raises the click before the end; touches do it the other way round.
            if (Vector2.Distance(_start, position) < MoveStep)
                _click?.Invoke(MouseX, MouseY);
            _lastMouse = position;
            _touchEnd?.Invoke(MouseX, MouseY);
        }
        else if (input.PointerHeld)
        {
            _lastMouse = new Vector2(MouseX, MouseY);
            (MouseX, MouseY) = (position.X, position.Y);
            if (position != _lastMouse)
                _touchMove?.Invoke(MouseX, MouseY);
            else
                _touchHold?.Invoke(MouseX, MouseY);
        }
        var wheel = input.ScrollDelta;
        if (wheel != 0f)
        {
            _lastScale = wheel;
            _scale?.Invoke(wheel);
        }
    }

    // Key events as a GUI event stream delivers them: an up for each released key, then a down for each held key,
    // repeated every frame while it stays down (a repeat raises only the held list).
    // Sorted into one reused list, so a frame without keys allocates nothing.
    internal void ReadKeys()
    {
        var down = SceneObject.Host.Input.Current.KeysDown;
        if (down.Count == 0 && _lastFrameKeys.Count == 0)
            return;
        _keyOrder.Clear();
        foreach (var key in _lastFrameKeys)
            if (!down.Contains(key))
                _keyOrder.Add(key);
        _keyOrder.Sort();
        foreach (var key in _keyOrder)
            OnKeyEvent(key, isDown: false);
        _keyOrder.Clear();
        foreach (var key in down)
            _keyOrder.Add(key);
        _keyOrder.Sort();
        _lastFrameKeys.Clear();
        foreach (var key in _keyOrder)
        {
            _lastFrameKeys.Add(key);
            OnKeyEvent(key, isDown: true);
        }
    }

    private void OnKeyEvent(Key key, bool isDown)
    {
        _heldKeys ??= new List<Key>();
        if (key != Key.None)
        {
            _lastKey = key;
            if (isDown)
            {
                if (!_heldKeys.Contains(key))
                {
                    _heldKeys.Add(key);
                    _keyDown?.Invoke(key);
                }
            }
            else
            {
                _keyUp?.Invoke(key);
                _heldKeys.Remove(key);
            }
        }
        if (_heldKeys.Count > 0)
            _keyHold?.Invoke(_heldKeys);
    }

    /// <summary>One touch of a frame: screen position in pixels and phase.</summary>
    internal readonly record struct TouchSample(Vector2 Position, PointerPhase Phase);
}
