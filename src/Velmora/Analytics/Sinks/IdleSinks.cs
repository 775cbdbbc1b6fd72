namespace Velmora;

/// <summary>The sink of a service that is not in use. It does nothing.</summary>
public sealed class AdjustHandler : BaseAnalytics
{
    public void PostInitializeSdk() { }
}

/// <summary>The sink of a service that is not in use. It does nothing.</summary>
public sealed class PardoHandler : BaseAnalytics
{
    public static void TriggerMissionStarted(
        bool isTutorial, string missionType, string missionName, string missionID, int? missionAttempt = null)
    {
    }

    public static void TriggerMissionStep(
        bool isTutorial, string missionType, string missionName, string missionID, int userScore, int? missionAttempt = null)
    {
    }

    public static void TriggerMissionCompleted(
        bool isTutorial, string missionType, string missionName, string missionID, int userScore, int? missionAttempt = null)
    {
    }

    public static void TriggerMissionAbandoned(
        bool isTutorial, string missionType, string missionName, string missionID, int userScore, int? missionAttempt = null)
    {
    }

    public static void TriggerMissionFailed(
        bool isTutorial, string missionType, string missionName, string missionID, int userScore, int? missionAttempt = null)
    {
    }
}
