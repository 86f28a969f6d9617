using Amazon.S3;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>
/// The cloud archive: the player's identity file, data archive and log archive as objects in the archive's
/// storage. Configured once per launch; each operation asks the key service for keys first, and answers on the main
/// thread. With nothing configured every operation answers its usual failure, and nothing is sent.
/// </summary>
public static partial class CosMgr
{
    public enum CosRegionType { CN = 0, EN = 1 }

    public enum CosProjectName { quorra = 0, veldan = 1, dunmore = 2, other = 3 }

    // What the running launch configured, and the one storage client with its keys.
    sealed class State
    {
        public CosArgsConfig? Config;
        public AmazonS3Config? ClientConfig;
        public AmazonS3Client? Client;
        public SessionKeys? Provider;
    }

    static State Running => GameWorld.Launch.Own<State>();

    /// <summary>Forgets the configuration and the client, as a new launch would; for tests that point the archive
    /// at another store.</summary>
    internal static void Forget()
    {
        var state = Running;
        state.Client?.Dispose();
        (state.Config, state.ClientConfig, state.Client, state.Provider) = (null, null, null, null);
    }

    public static bool isInit => Running.Config is not null;
    public static bool IsInit => isInit;
    public static CosArgsConfig? cosArgsConfig => Running.Config;
    public static AmazonS3Config? cosXmlConfig => Running.ClientConfig;

    /// <summary>Configures the archive once; later calls are ignored.</summary>
    public static void Init(CosProjectName project, string dataPath, CosRegionType region)
    {
        var state = Running;
        if (state.Config is not null) return;
        var settings = ServiceSettings.Current.Archive;
        // One bucket and key service serve every project here; the region picks the settings' one.
        state.Config = new CosArgsConfig
        {
            region = region == CosRegionType.EN ? "ap-hongkong" : settings.Region,
            bucket = settings.Bucket,
            url = settings.KeyServiceUrl,
            projectName = project.ToString(),
            dataPath = dataPath,
        };
        state.ClientConfig = settings.StorageUrl.Length == 0 ? null : new AmazonS3Config
        {
            ServiceURL = settings.StorageUrl,
            AuthenticationRegion = state.Config.region,
            ForcePathStyle = true,
            Timeout = TimeSpan.FromSeconds(20),
            MaxErrorRetry = 1,
            // Plain signed requests: every S3-compatible store takes them, not all take streamed checksums.
            RequestChecksumCalculation = Amazon.Runtime.RequestChecksumCalculation.WHEN_REQUIRED,
            ResponseChecksumValidation = Amazon.Runtime.ResponseChecksumValidation.WHEN_REQUIRED,
        };
    }

    /// <summary>The storage client with the request's keys; null when no storage is configured. Main thread.</summary>
    public static AmazonS3Client? GetCosXml(CosArgs request)
    {
        var state = Running;
        if (state.ClientConfig is null) return null;
        var keys = new Amazon.Runtime.ImmutableCredentials(request.secretid, request.secretkey, request.token);
        if (state.Provider is { } provider) provider.Keys = keys;
        else state.Provider = new SessionKeys(keys);
        return state.Client ??= new AmazonS3Client(state.Provider, state.ClientConfig);
    }

    /// <summary>The temporary keys of the newest request, which the one client signs with.</summary>
    public sealed class SessionKeys(Amazon.Runtime.ImmutableCredentials keys) : Amazon.Runtime.AWSCredentials
    {
        public Amazon.Runtime.ImmutableCredentials Keys { get; set; } = keys;

        public override Amazon.Runtime.ImmutableCredentials GetCredentials() => Keys;
    }

    static void NotInit() => Log.i("CosMgr", (object)"Cos 还未 初始化!");

    // Shows for at most 20 seconds: a request that never answers does not leave the dialog up.
    public static void AddTimerHideLoading() => TimeMgr.Instance.AddTask(new TimeTask(20f, false, GuardRanOut));

    /// <summary>An operation answered: the dialog goes, and so does one guard still counting.</summary>
    public static void RemoveHideLoading()
    {
        NativeLoadingDialog.HideLoading();
        TimeMgr.Instance.RemoveTask(GuardRanOut);
    }

    static void GuardRanOut() => NativeLoadingDialog.HideLoading();
}
