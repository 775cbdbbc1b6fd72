namespace Brennick.Content;

/// <summary>How the board is looked at and lit. The chapter sets the field of view; the camera never moves.</summary>
public static class BoardView
{
    public const float Pitch = 58;
    public const float Yaw = 160;
    public const float Distance = 40;

    /// <summary>The yaw of whatever faces the camera.</summary>
    public const float FacingYaw = Yaw + 180;

    private const float DefaultFieldOfView = 25;

    public static Quaternion Rotation { get; } = Quaternion.FromAngles(Pitch, Yaw, 0);

    /// <summary>The point on the ground so far right and up the screen from its middle, in world units.</summary>
    public static Vector3 OnGround(float right, float up) => Quaternion.FromAngles(0, Yaw, 0) * new Vector3(right, 0, up);

    // The clip planes hug the scene, since markings lie only thousandths of a unit above what they are painted on.
    public static SceneObject Camera() =>
        new SceneObject("Main Camera") { Tag = Engine.Graphics.Camera.MainTag }
            .With(new Camera { FieldOfView = DefaultFieldOfView, Near = 15, Far = 65, Background = Paints.Grass })
            .With(new MainCameraCom())
            .TurnedTo(Pitch, Yaw).MovedTo(Rotation * Vector3.Back * Distance);

    /// <summary>From the left and a little in front, so that faces are lit. A level surface shows its paint as it is.</summary>
    public static SceneObject Sun() => new SceneObject("Sun")
        .With(new Sunlight
        {
            Color = new(0.44f, 0.41f, 0.33f),
            SkyFill = new(0.65f, 0.675f, 0.735f),
            GroundFill = new(0.72f, 0.69f, 0.72f),
        })
        .TurnedTo(pitch: 54, yaw: Yaw + 58);
}
