/*
 * Setters for a scene object's local transform and active state, to be chained: each changes the
 * object it is called on and returns that same object, so a second call of one kind overwrites the
 * first.
 */
namespace Brennick.Content;

/// <summary>Puts a template's objects in their places without leaving the expression that builds it.</summary>
internal static class Placing
{
    extension(SceneObject thing)
    {
        // Coordinates left out become 0 instead of keeping their present value, so MovedTo(y: 1)
        // also resets x and z.
        public SceneObject MovedTo(float x = 0, float y = 0, float z = 0) => thing.MovedTo(new Vector3(x, y, z));

        public SceneObject MovedTo(Vector3 position)
        {
            thing.Transform.LocalPosition = position;
            return thing;
        }

        public SceneObject TurnedTo(float pitch = 0, float yaw = 0, float roll = 0)
        {
            thing.Transform.LocalAngles = new Vector3(pitch, yaw, roll);
            return thing;
        }

        public SceneObject ScaledTo(float scale)
        {
            thing.Transform.LocalScale = new Vector3(scale);
            return thing;
        }

        public SceneObject SwitchedOff()
        {
            thing.SetActive(false);
            return thing;
        }
    }
}
