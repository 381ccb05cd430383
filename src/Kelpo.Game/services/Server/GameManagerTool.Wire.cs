namespace Kelpo.Game.Services.Server;

// The request and reply objects of the server's commands; each public field is the JSON member of the same name.
public sealed partial class GameManagerTool
{
    public class RequestConfig
    {
        public string packageName = "";
    }

    public class RequestCsNameCreate
    {
        public string packageName = "";
    }

    public class RequestCsReward
    {
        public string packageName = "";
        public string csName = "";
    }

    public class ResponseObject
    {
        public int result;
    }

    public class ResponseConfig : ResponseObject
    {
        public int percent;
        public int bannerUID;
        public string bannerName = "";
        public string androidUrl = "";
        public string iosUrl = "";
        public string bannerImage = "";
    }

    public class ResponseCsNameCreate : ResponseObject
    {
        public string csName = "";
    }

    public class ResponseCsReward : ResponseObject
    {
        public List<TypeValueObj> rewards = new();
    }

    /// <summary>One reward granted by support.</summary>
    public class TypeValueObj
    {
        public string type = "";
        public int value;
    }
}
