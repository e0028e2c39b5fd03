using Ringfall.Engine.Routines;

namespace Ringfall.Engine.Net;

/// <summary>
/// One GET in flight. A routine yields it and resumes once the response is in. The request runs
/// on the thread pool; its result is taken over only when polled here, on the main thread, so the
/// properties below never change while main-thread code reads them.
/// </summary>
public sealed class HttpGetOperation : CustomYield
{
    private readonly Task<HttpResult> request;
    private HttpResult? result;

    internal HttpGetOperation(Task<HttpResult> request)
    {
        this.request = request;
    }

    public override bool KeepWaiting => !IsDone;

    public bool IsDone
    {
        get
        {
            if (result is null && request.IsCompleted)
            {
                // The request catches every failure itself, so this never throws.
                result = request.GetAwaiter().GetResult();
            }

            return result is not null;
        }
    }

    public bool Succeeded => IsDone && result!.Error is null;

    /// <summary>The response's status; 0 while running or when no response came.</summary>
    public int StatusCode => IsDone ? result!.StatusCode : 0;

    /// <summary>The body decoded as UTF-8; null unless the request succeeded.</summary>
    public string? Text => IsDone ? result!.Text : null;

    /// <summary>A short reason for the failure; null while running or after success.</summary>
    public string? Error => IsDone ? result!.Error : null;
}
