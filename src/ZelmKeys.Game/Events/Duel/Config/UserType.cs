namespace ZelmKeys.Events;

/// <summary>The family of score profiles that an opponent draws on.</summary>
public enum UserType
{
    StupidUser = 0,
    ProfessionalUser = 1,
}
