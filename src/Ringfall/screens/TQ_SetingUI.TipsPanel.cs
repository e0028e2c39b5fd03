using Ringfall.Core;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Screens;

public sealed partial class TQ_SetingUI
{
    /// <summary>
    /// A short message over the settings: the question whether to restore purchases (with its
    /// buttons), or the answer — ads removed, or nothing to restore. A press on it or a button hides it.
    /// </summary>
    public sealed class TipsPanel : Component
    {
        public const string TextPath = "Explain/Text";
        public const string BtnsPath = "Btns";
        public const string AskTerm = "Tips_1";
        public const string RestoredTerm = "Tips_3";
        public const string NothingTerm = "Tips_5";

        private LocalizedLabel? tips;
        private GameObject? btns;

        /// <summary>False asks; true answers by whether the ad-free state is stored.</summary>
        public void show(bool state)
        {
            Bind();
            tips!.SetTerm(!state ? AskTerm : TQ_GameManage.Interface?.isNoAds == true ? RestoredTerm : NothingTerm);
            btns!.SetActive(!state);
            GameObject.SetActive(true);
        }

        private void Bind()
        {
            if (tips != null)
            {
                return;
            }

            tips = this.Child<LocalizedLabel>(TextPath);
            btns = this.Child(BtnsPath);
            GetComponent<Button>()?.OnClick.AddListener(Hide);
            foreach (var button in btns.GetComponentsInChildren<Button>(true))
            {
                button.OnClick.AddListener(Hide);
            }
        }

        private void Hide() => GameObject.SetActive(false);
    }
}
