namespace Kelpo.Game.Services.Server;

// The server's result codes and the texts the trace gives them.
public sealed partial class GameManagerTool
{
    /// <summary>The result code of success.</summary>
    public const int Success = 0;

    /// <summary>The result code of a reward request that finds nothing to grant.</summary>
    public const int NothingToGrant = 2402;

    public const string EmptyErrorMessage = "empty error message";

    public static readonly IReadOnlyDictionary<int, string> ErrorDic = new Dictionary<int, string>
    {
        [0] = "성공",
        [401] = "잘못된 요청입니다 (Request 객체 생성불가)",
        [900] = "Proc Exception Error",
        [901] = "Proc ExecContext Error",
        [902] = "Proc QueryContext Error",
        [903] = "Database Query Scan Error",
        [904] = "Database Query Error",
        [999] = "Database Connection Error",
        [1401] = "존재하지 않는 프로젝트 입니다",
        [1402] = "이미 존재하는 패키지명 입니다",
        [1405] = "존재하지 않는 배너 입니다",
        [2401] = "[CS] 존재하지 않는 csName 입니다",
        [NothingToGrant] = "[CS] 지급할 아이템이 없습니다",
        [2403] = "[CS] 존재하지 않는 프로젝트, projectUID 확인이 필요합니다",
    };

    /// <summary>The trace text of a result code.</summary>
    public static string ErrorText(int code) => ErrorDic.TryGetValue(code, out var text) ? text : EmptyErrorMessage;
}
