using System.Numerics;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.UI.Layout;

/// <summary>
/// Scrolls the content below its node, which carries a clipping <see cref="UI.Panel"/>: the node moves with the
/// content while the panel's clip offset moves the other way, so the visible window stays put and the node's local
/// position reads as the scroll offset. Input comes through <see cref="Press"/>, <see cref="Drag"/>,
/// <see cref="EndDrag"/> and <see cref="Scroll"/>, usually from a <see cref="DragScrollView"/> on the cells.
/// <para>
/// The caller sets the content bounds, in the panel's space. Released outside them the content springs back;
/// released inside, it keeps its momentum and slows down. Both run on real time, so a list also scrolls while the
/// game is paused. The panel node itself is expected to be unscaled and unrotated.
/// </para>
/// </summary>
public sealed class ScrollView : Behaviour
{
    private const float StopSpeed = 1f;
    private const float SnapDistance = 0.5f;
    private const float VelocitySmoothingSeconds = 0.05f;

    private Panel? _panel;
    private Vector4? _bounds;
    private Vector2 _velocity;
    private Vector2 _frameMove;
    private bool _pressed;
    private bool _springing;
    private float _deceleration = 4f;
    private float _springStrength = 12f;

    /// <summary>The axes the content moves along.</summary>
    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>Per-axis factors of drags for <see cref="ScrollMovement.Custom"/>.</summary>
    public Vector2 CustomMovement { get; set; } = Vector2.One;

    /// <summary>How fast momentum dies: the speed falls by a factor of e every 1/<c>Deceleration</c> seconds.</summary>
    public float Deceleration
    {
        get => _deceleration;
        set => _deceleration = RequirePositive(value);
    }

    /// <summary>How fast the content springs back: the distance to the bound falls by a factor of e every
    /// 1/<c>SpringStrength</c> seconds.</summary>
    public float SpringStrength
    {
        get => _springStrength;
        set => _springStrength = RequirePositive(value);
    }

    /// <summary>UI units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>The clipping panel on this node.</summary>
    public Panel Panel =>
        _panel.IsAlive()
            ? _panel
            : _panel = Node.GetComponent<Panel>() ?? throw new InvalidOperationException($"{Node} has no panel for its scroll view.");

    /// <summary>The scroll offset: the node's local position.</summary>
    public Vector2 Offset => new(Node.LocalPosition.X, Node.LocalPosition.Y);

    /// <summary>The size of the clipped view in the panel's units.</summary>
    public Vector2 ViewSize => Panel.ClipSize;

    /// <summary>The content's rectangle (left, bottom, right, top) in the panel's space, or null before it is set.</summary>
    public Vector4? ContentBounds => _bounds;

    /// <summary>
    /// How far the view has travelled through the content on each axis, 0 at the start (left, top) to 1 at the end;
    /// what a scroll bar shows. Content no larger than the view reads 0.
    /// </summary>
    public Vector2 ScrollFraction { get; private set; }

    /// <summary>True between a press and its release.</summary>
    public bool IsPressed => _pressed;

    /// <summary>True while momentum or a spring-back moves the content.</summary>
    public bool IsMoving => _springing || _velocity != Vector2.Zero;

    /// <summary>Sets the content's rectangle in the panel's space from two opposite corners.</summary>
    public void SetContentBounds(Vector2 corner, Vector2 oppositeCorner)
    {
        var min = Vector2.Min(corner, oppositeCorner);
        var max = Vector2.Max(corner, oppositeCorner);
        _bounds = new Vector4(min, max.X, max.Y);
        UpdateScrollbars();
    }

    /// <summary>The pointer went down (true) on the content, which stops any motion, or came up (false).</summary>
    public void Press(bool pressed)
    {
        if (!pressed)
        {
            Release();
            return;
        }
        if (!IsActiveAndEnabled) return;
        _pressed = true;
        _velocity = Vector2.Zero;
        _frameMove = Vector2.Zero;
        _springing = false;
    }

    /// <summary>Moves the content by a pointer movement in UI units (y up); only between a press and its release.</summary>
    public void Drag(Vector2 uiDelta)
    {
        if (!_pressed) return;
        var move = ToParentSpace(uiDelta) * Axes;
        _frameMove += move;
        Move(move);
    }

    /// <summary>The drag ended: the content keeps its momentum, or springs back when outside its bounds.</summary>
    public void EndDrag() => Release();

    /// <summary>Moves the content by wheel notches (positive away from the user, towards the start), kept within bounds.</summary>
    public void Scroll(float notches)
    {
        if (notches == 0f || !IsActiveAndEnabled) return;
        var axes = Axes;
        var ui = axes.Y != 0f ? new Vector2(0f, -notches * WheelStep) : new Vector2(notches * WheelStep, 0f);
        _velocity = Vector2.Zero;
        _springing = false;
        Move(ToParentSpace(ui) * axes);
        RestrictWithinBounds(instant: true);
    }

    /// <summary>Moves the content by <paramref name="delta"/> in the node's parent space, on any axis.</summary>
    public void MoveRelative(Vector3 delta)
    {
        Node.LocalPosition += delta;
        Panel.ClipOffset -= new Vector2(delta.X, delta.Y);
        UpdateScrollbars();
    }

    /// <summary>
    /// Brings the view inside the content bounds, at once or by springing back over the next frames. Content smaller
    /// than the view lines up with its start. Returns false when nothing had to move.
    /// </summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var move = Constraint();
        if (move == Vector2.Zero) return false;
        _velocity = Vector2.Zero;
        _springing = !instant;
        if (instant) Move(move);
        return true;
    }

    /// <summary>Stops any motion and scrolls back to the start of the content: its left and top edges on the view's.
    /// Does nothing before bounds are set.</summary>
    public void ResetPosition()
    {
        _velocity = Vector2.Zero;
        _springing = false;
        if (_bounds is not { } b) return;
        var view = Panel.ClipRect;
        var axes = Axes;
        Move(new Vector2(axes.X != 0f ? view.X - b.X : 0f, axes.Y != 0f ? view.W - b.W : 0f));
    }

    /// <summary>Recomputes <see cref="ScrollFraction"/> from the bounds and the view.</summary>
    public void UpdateScrollbars()
    {
        if (_bounds is not { } b)
        {
            ScrollFraction = Vector2.Zero;
            return;
        }
        var view = Panel.ClipRect;
        ScrollFraction = new Vector2(
            Fraction(view.X - b.X, b.Z - b.X - (view.Z - view.X)),
            Fraction(b.W - view.W, b.W - b.Y - (view.W - view.Y)));
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        if (_pressed)
        {
            // Smoothed drag speed, so a flick keeps going and a pause before the release stops it.
            var weight = 1f - MathF.Exp(-dt / VelocitySmoothingSeconds);
            _velocity += (_frameMove / dt - _velocity) * weight;
            _frameMove = Vector2.Zero;
        }
        else if (_springing)
        {
            SpringBack(dt);
        }
        else if (_velocity != Vector2.Zero)
        {
            Move(_velocity * dt);
            _velocity *= MathF.Exp(-_deceleration * dt);
            if (Constraint() != Vector2.Zero) RestrictWithinBounds(instant: false);
            else if (_velocity.LengthSquared() < StopSpeed * StopSpeed) _velocity = Vector2.Zero;
        }
    }

    protected override void OnDisable()
    {
        _pressed = false;
        _velocity = Vector2.Zero;
        _frameMove = Vector2.Zero;
        _springing = false;
    }

    private Vector2 Axes => Movement switch
    {
        ScrollMovement.Horizontal => Vector2.UnitX,
        ScrollMovement.Vertical => Vector2.UnitY,
        ScrollMovement.Unrestricted => Vector2.One,
        _ => CustomMovement,
    };

    private void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        _frameMove = Vector2.Zero;
        RestrictWithinBounds(instant: false);
    }

    private void SpringBack(float dt)
    {
        var move = Constraint();
        if (move.LengthSquared() <= SnapDistance * SnapDistance)
        {
            _springing = false;
            Move(move);
            return;
        }
        Move(move * (1f - MathF.Exp(-_springStrength * dt)));
    }

    private void Move(Vector2 move)
    {
        if (move != Vector2.Zero) MoveRelative(new Vector3(move, 0f));
    }

    /// <summary>The content move that brings the view inside the bounds on the moving axes.</summary>
    private Vector2 Constraint()
    {
        if (_bounds is not { } b) return Vector2.Zero;
        var view = Panel.ClipRect;
        var axes = Axes;
        return new Vector2(
            axes.X != 0f ? ConstrainAxis(view.X, view.Z, b.X, b.Z, startAtMin: true) : 0f,
            axes.Y != 0f ? ConstrainAxis(view.Y, view.W, b.Y, b.W, startAtMin: false) : 0f);
    }

    /// <summary>Content move along one axis that puts the view span inside the content span; content shorter than
    /// the view lines up with its start (the low end on x, the high end on y).</summary>
    private static float ConstrainAxis(float viewMin, float viewMax, float min, float max, bool startAtMin)
    {
        if (max - min <= viewMax - viewMin) return startAtMin ? viewMin - min : viewMax - max;
        if (viewMin < min) return viewMin - min;
        if (viewMax > max) return viewMax - max;
        return 0f;
    }

    /// <summary>A UI-unit vector in the space of the node's parent.</summary>
    private Vector2 ToParentSpace(Vector2 ui)
    {
        var world = ui / ScreenFit.UnitsPerWorldUnit;
        var parent = Node.Parent;
        return parent != null && Matrix3x2.Invert(parent.WorldTransform, out var inverse) ? Vector2.TransformNormal(world, inverse) : world;
    }

    private static float Fraction(float travelled, float range) => range > 0f ? Math.Clamp(travelled / range, 0f, 1f) : 0f;

    private static float RequirePositive(float value) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Must be a positive number.");
}
