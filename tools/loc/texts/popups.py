"""The reward popup and the heart shortage popup's own words."""

from .stats import t


TEXTS = {
    "Lo_Reward_Title": t("보상 획득!", "Reward!", "報酬ゲット！", "獲得獎勵！",
                         "Belohnung!", "Récompense !", "Recompensa!", "¡Recompensa!"),
    "Lo_Next": t("다음", "Next", "次へ", "下一個", "Weiter", "Suivant", "Próximo", "Siguiente"),
    "Lo_HeartLack_Title": t("하트 부족", "Out of Hearts", "ハート切れ", "愛心不足",
                            "Keine Herzen mehr", "Plus de cœurs", "Sem corações", "Sin corazones"),
}
