using System.Collections;
using System.Text.Json;
using Ringfall.Core;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Net;
using Ringfall.Engine.Serialization;

namespace Ringfall.Data;

/// <summary>
/// Tuning values fetched once at start. Lookups never fail: an id the document lacks (or asked
/// for before it arrives) answers a zero record, which the download later replaces.
/// </summary>
public sealed class CloudConfig : BaseManage<CloudConfig>
{
    private Dictionary<int, CConfigData> dataTable = [];
    private bool isinit;

    public string CloudConfigFilPath => GameSettings.Current.cloudConfigUrl;

    public bool IsInit => isinit;

    public void init()
    {
        dataTable = [];
        StartRoutine(downlodConfig());
    }

    public CConfigData getConfigData(int id)
    {
        if (!dataTable.TryGetValue(id, out var data))
        {
            data = new CConfigData { id = id };
            dataTable[id] = data;
        }

        return data;
    }

    private IEnumerator downlodConfig()
    {
        var url = CloudConfigFilPath;
        if (url.Length > 0)
        {
            var request = new Http(GameSettings.Current.Http).Get(url);
            yield return request;
            if (!request.Succeeded)
            {
                Log.Error($"Cloud configuration not fetched from {url}: {request.Error}");
            }
            else if (string.IsNullOrEmpty(request.Text))
            {
                Log.Error($"Cloud configuration from {url} is empty; ignored");
            }
            else
            {
                Take(request.Text);
            }
        }

        isinit = true;
    }

    // A broken document counts as a failed download, so the game goes on with zero records.
    private void Take(string text)
    {
        CConfigArray document;
        try
        {
            document = Json.FromJson(text, StartJson.Default.CConfigArray);
        }
        catch (JsonException e)
        {
            Log.Error($"Cloud configuration is not valid JSON ({e.Message}); ignored");
            return;
        }

        if (document.dataArray == null)
        {
            Log.Error("Cloud configuration has no \"dataArray\"; ignored");
            return;
        }

        foreach (var record in document.dataArray)
        {
            if (record != null)
            {
                dataTable[record.id] = record;
            }
        }
    }
}
