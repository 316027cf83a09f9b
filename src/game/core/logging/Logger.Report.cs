/*
 * Collects error texts and posts them in batches, all through one ReportState. AddError fills the
 * list; CheckReportError counts its calls and, when a batch is due, joins the texts and hands them
 * to Send. CanTakeError is the gate: it closes before a send and opens again when the upload
 * completes or no endpoint is set.
 */
using System.Text;

namespace Kest;

public static partial class Logger
{
    /// <summary>Names the report endpoint (none means no report is sent) and, for tests, the transport.</summary>
    internal static void ConfigureReport(Func<string?> endpoint, HttpMessageHandler? transport = null)
    {
        ReportState state = s_State.Value;
        state.Endpoint = endpoint;
        if (transport != null)
            state.WebClient = new ErrorReportClient(transport);
    }

    public static void AddError(string? text)
    {
        // Blank texts are dropped here, so a batch holds no empty entries.
        if (!string.IsNullOrEmpty(text))
            s_State.Value.ErrorList.Add(text);
    }

    /// <summary>Every fifth call, posts the errors collected so far, unless a post is still under way.</summary>
    public static void CheckReportError()
    {
        ReportState state = s_State.Value;
        state.Counter++;
        if (state.Counter % ReportEveryNthCheck != 0 || !state.CanTakeError)
            return;

        if (state.ErrorList.Count > 0)
        {
            // Closed before Send, because Send or the completion handler opens it again; closing
            // it afterwards could undo that and block later batches.
            state.CanTakeError = false;
            state.Counter = 0;
            state.Body.Clear();
            foreach (string error in state.ErrorList)
                state.Body.Append(error).Append(" | \n");
            state.ErrorList.Clear();
            Send(state, state.Body.ToString());
        }

        // Reached with an empty list too, where nothing else resets the counter. As just multiples
        // of five get here, 1005 is the first value to wrap.
        if (state.Counter > CounterLimit)
            state.Counter = 0;
    }

    private static void Send(ReportState state, string body)
    {
        if (body.Length == 0)
            return;
        string? endpoint = state.Endpoint();
        if (string.IsNullOrEmpty(endpoint))
        {
            // With nowhere to post, the batch is dropped as a failed upload would be.
            state.CanTakeError = true;
            return;
        }
        // Subscribes once, or each post would add another handler.
        if (!state.IsInit)
        {
            state.WebClient.UploadCompleted += () => state.CanTakeError = true;
            state.IsInit = true;
        }
        state.WebClient.UploadStringAsync(endpoint, ReportMethod, body);
    }

    private sealed class ReportState
    {
        public ErrorReportClient WebClient = new(new SocketsHttpHandler());
        public readonly List<string> ErrorList = [];
        /// <summary>
        /// Volatile so that a check sees the completion handler's write whichever thread raised it.
        /// </summary>
        public volatile bool CanTakeError = true;
        public bool IsInit;
        public int Counter;
        public readonly StringBuilder Body = new();
        public Func<string?> Endpoint = () => null;

        public string AppVersion = "";
        public string ResVersion = "";
        public string LoginUid = "";
        public string LocalIP = "";
        public string PlatName = "";
        public string SceneName = "Launch";
        public string DebugBuildVer = "TIR_ALPHA_1";
        public string PlatChannel = "outnet";
    }
}
