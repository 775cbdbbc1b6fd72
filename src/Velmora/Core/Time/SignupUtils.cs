namespace Velmora;

/// <summary>The daily sign-up count of the player's record.</summary>
public static class SignupUtils
{
    public static int GetSignupDays() => PlayerStatic.GetSignupDays();

    public static bool CanSignup() => PlayerStatic.CanSignup();

    public static bool Signup() => PlayerStatic.Signup();
}
