namespace Enums;

/// <summary>The camera shakes. A name is also the name of its signal asset.</summary>
public enum CameraShakeType : byte
{
    Default_Shake = 0,
    Full_Collision_Shake = 1,
    Side_Collision_Shake = 2,
    Superhero_Landing_Shake = 3,
    Superhero_Cannon_Shoot_Shake = 4,
    Weak_Looping_Shake = 5,
    Character_Power_Boom_Shake = 6,
    COUNT = 7,
}
