using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Follows the phone's gyroscope: the object's rotation is the device attitude, corrected.</summary>
public sealed class GyroControl : Behaviour
{
    public bool gyroEnabled;
    public GameObject? cameraContainer;

    // Turns the device's right-handed attitude into the scene's frame, together with the container's rotation.
    private Quaternion rot;
    private InputState? gyro;

    protected override void OnStart()
    {
        // Under the object's own parent, so the container leaves with the level that made it.
        var parent = Transform.Parent;
        cameraContainer = new GameObject(World, "Camera Container", parent);
        var container = cameraContainer.Transform;
        // The old parent's size keeps a stretched object's rect as it was.
        container.SetSize(parent?.Size ?? Vector2.Zero);
        container.Position = Transform.Position;
        Transform.SetParent(container, worldPositionStays: true);
        gyroEnabled = EnableGyro();
    }

    public bool EnableGyro()
    {
        var input = World.Input;
        if (!input.GyroPresent) return false;
        gyro = input;
        gyro.GyroEnabled = true;
        if (cameraContainer.Exists()) cameraContainer!.Transform.Rotation = QuaternionMath.FromEuler(90, 90, 90);
        rot = new Quaternion(0, 0, 1, 0);
        return true;
    }

    protected override void OnUpdate()
    {
        if (gyroEnabled && gyro != null) Transform.LocalRotation = gyro.GyroAttitude * rot;
    }
}
