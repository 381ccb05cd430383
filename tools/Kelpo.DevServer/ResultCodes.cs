/*
 * Holds the integers WireCommands puts in a reply's "result", where Success comes with the data
 * and the others say why there is none.
 */
namespace Kelpo.DevServer;

/// <summary>The result codes the server answers with.</summary>
public static class ResultCodes
{
    public const int Success = 0;
    public const int BadRequest = 401;
    public const int ProcException = 900;
    public const int QueryError = 904;
    public const int ConnectionError = 999;
    public const int NoProject = 1401;
    public const int NoBanner = 1405;
    public const int NoSupportName = 2401;
    public const int NothingToGrant = 2402;
    public const int SupportNoProject = 2403;
}
