using System.Numerics;
using HaloHorns.Engine.Cameras;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The building scene's camera rides a cart on a straight track: a mouse or finger dragged
/// across the scene (not over a button) moves the cart by the pixels dragged × frame time ×
/// <see cref="moveSpeed"/>, and the left and right keys move it too. The track's ends stop it.
/// </summary>
public sealed class BuildSceneCameraScript : Behaviour
{
    public DollyCart? dollyCart;

    /// <summary>Cart position when the scene opens.</summary>
    public float startPosition = 3f;

    /// <summary>Drag factor.</summary>
    public float moveSpeed = 1f;

    /// <summary>Track units per second while an arrow key is held.</summary>
    public float keySpeed = 20f;

    /// <summary>Pointer position this frame and the frame before, in screen pixels.</summary>
    public Vector3 startPos;

    public Vector3 pos;

    /// <summary>A drag is in progress.</summary>
    public bool isMouseDown;

    /// <summary>Where the cart is on its track.</summary>
    public float Position => dollyCart?.Position ?? 0f;

    /// <summary>Puts the cart at a track position, kept within the ends, and the camera with it at once.</summary>
    public void MoveTo(float position)
    {
        if (!IsAlive(dollyCart) || !IsAlive(dollyCart!.Track))
        {
            return;
        }

        var track = dollyCart.Track!;
        dollyCart.Position = track.Standardize(position, dollyCart.PositionUnits);

        // The cart would get there after the late updates; the buttons over the spots follow
        // the camera in theirs, so it moves now.
        dollyCart.Transform.Position = track.EvaluatePosition(dollyCart.Position, dollyCart.PositionUnits);
    }

    protected override void Start() => MoveTo(startPosition);

    protected override void Update()
    {
        var touching = GameInput.TouchCount > 0;
        var touch = touching ? GameInput.GetTouch(0) : default;
        var at = touching ? touch.Position : GameInput.PointerPosition;
        var pressed = touching ? touch.Phase == TouchPhase.Began : GameInput.PointerPressed;
        if (pressed && !ManagementTool.IsPointerOverGameObject())
        {
            startPos = pos = new Vector3(at, 0f);
            isMouseDown = true;
        }

        var held = touching ? touch.Phase != TouchPhase.Ended : GameInput.PointerHeld;
        if (isMouseDown && held)
        {
            startPos = new Vector3(at, 0f);
            MoveTo(Position + ((startPos.X - pos.X) * Time.DeltaTime * moveSpeed));
            pos = startPos;
        }
        else
        {
            isMouseDown = false;
        }

        var keys = (GameInput.GetKey(KeyCode.LeftArrow) ? 1f : 0f) - (GameInput.GetKey(KeyCode.RightArrow) ? 1f : 0f);
        if (keys != 0f)
        {
            MoveTo(Position + (keys * keySpeed * Time.DeltaTime));
        }
    }
}
