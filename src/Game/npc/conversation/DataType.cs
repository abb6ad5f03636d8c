/*
 * Plain data that LoadJson reads from a model's config and SaveJson writes back. The Session is
 * the root: its mask holds the settings and prompt texts, its messages the running conversation.
 */
namespace TapirFramework.NPC;

/// <summary>The records of a chat model's configuration file.</summary>
public static class DataType
{
    public sealed class Session
    {
        public string id = "";
        public Mask mask = new();
        public Stat stat = new();
        /// <summary>
        /// Init replaces this list, so messages read from the config last only until then.
        /// </summary>
        public List<ChatMessage> messages = [];
    }

    public sealed class Stat
    {
        public int tokenCount;
        public int workCount;
        public int charCount;
    }

    public sealed class Mask
    {
        public NPCData? data;
        /// <summary>
        /// Init looks up "Memory" and RequestSummary "InstructionSummarize"; a missing key throws.
        /// </summary>
        public Dictionary<string, string> context = [];
        public ModelConfig modelConfig = new();
        public string lang = "";
        public bool builtin;
        public long createdAt;
        public int id;
    }

    public sealed class ModelConfig
    {
        public string model = "";
        /// <summary>
        /// A number absent from the config stays 0 and is sent as 0, because MakeRequest overwrites
        /// the request's own defaults, such as a temperature of 1.
        /// </summary>
        public float temperature;
        public float presence_penalty;
        public float frequency_penalty;
        public float top_p;
        public bool streaming;
        public List<string>? stop;
        /// <summary>
        /// Serves twice: as the reply limit in each request, and as the measure for when to
        /// summarise.
        /// </summary>
        public int maxToken;
        public Dictionary<string, float>? logit_bias;
    }

    public sealed class NPCData
    {
        public string? name;
        public string? profession;
        public string? region;
        public string? description;
        public string? knowledge;
        public string? personalities;
        public string? role;
        public int limit;
        public int score;
        public string? iconPath;
        public int options;
        public Dictionary<string, List<string>>? memory;
    }
}
