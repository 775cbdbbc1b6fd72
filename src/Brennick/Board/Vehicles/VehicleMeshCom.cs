namespace Brennick;

/// <summary>One look of a vehicle, shown while the vehicle is of that type.</summary>
public sealed class VehicleMeshCom : Component
{
    public EVehicleType vehicleType;
    public List<ParticleEmitter> particleSystems = [];

    public void ActiveParticle(bool active)
    {
        foreach (var particles in particleSystems)
            particles.OrNull()?.Owner.SetActive(active);
    }
}
