"""The store sheet that confirms an in-app purchase on the desktop.

The CJK columns keep to characters the subset fonts already carry.
"""

from .stats import t


TEXTS = {
    "Lo_Store_Title": t("구매할까요?", "Buy this item?", "購入しますか？", "確定購買？",
                        "Diesen Artikel kaufen?", "Acheter cet article ?", "Comprar este item?", "¿Comprar este artículo?"),
    "Lo_Store_Buy": t("구매", "Buy", "購入", "購買", "Kaufen", "Acheter", "Comprar", "Comprar"),
    "Lo_Store_Cancel": t("그만두기", "Cancel", "やめる", "取消", "Abbrechen", "Annuler", "Cancelar", "Cancelar"),
    "Lo_Store_Note": t("이 상점의 구매는 실제 비용이 없습니다.",
                       "Test store: nothing is charged.",
                       "テスト用のショップです。",
                       "這是測試商店，不會真的購買。",
                       "Test-Shop: Es wird nichts berechnet.",
                       "Boutique de test : rien n'est facturé.",
                       "Loja de teste: nada é cobrado.",
                       "Tienda de prueba: no se cobra nada."),
    "Lo_Store_TestStore": t("테스트 상점", "Test store", "テスト用ショップ", "測試商店", "Test-Shop", "Boutique de test", "Loja de teste", "Tienda de prueba"),
    "Lo_Shop_NotSold": t("판매 안 함", "Not sold here", "購入できません", "無法購買", "Nicht im Verkauf", "Non vendu ici", "Não vendido aqui", "No se vende aquí"),
    "Lo_Purchase_NotSold": t("이 버전에서는 판매하지 않습니다.", "This item is not sold in this edition.", "このアイテムはここでは購入できません。", "這裡無法購買。", "Dieser Artikel wird in dieser Ausgabe nicht verkauft.", "Cet article n'est pas vendu dans cette édition.", "Este item não é vendido nesta edição.", "Este artículo no se vende en esta edición."),
    "Lo_Ads_Sponsor_Title": t("광고", "Sponsored", "スポンサー", "廣告時間", "Gesponsert", "Sponsorisé", "Patrocinado", "Patrocinado"),
    "Lo_Ads_Sponsor_Desc": t("끝까지 보면 보상을 받을 수 있습니다.", "Watch to the end to get your reward.", "最後まで見ると報酬がもらえます。", "看完就能獲得獎勵。", "Schau bis zum Ende, um deine Belohnung zu erhalten.", "Regardez jusqu'au bout pour obtenir votre récompense.", "Assista até o fim para receber sua recompensa.", "Mira hasta el final para recibir tu recompensa."),
    "Lo_Ads_Sponsor_Close": t("그만두기: 보상 없음", "Close: no reward", "やめる：報酬なし", "取消，不會獲得獎勵", "Schließen: keine Belohnung", "Fermer : pas de récompense", "Fechar: sem recompensa", "Cerrar: sin recompensa"),
    "Lo_Result_DoubleLeft": t("오늘 {0}/{1}회 남음", "{0} of {1} left today", "今日はあと{0}/{1}回", "今天還剩 {0}/{1} 次", "Heute noch {0} von {1}", "Encore {0} sur {1} aujourd'hui", "Restam {0} de {1} hoje", "Quedan {0} de {1} hoy"),
    "Lo_Result_DoubleDone": t("골드 2배 획득!", "Gold doubled!", "ゴールド2倍！", "金幣變成兩倍！", "Gold verdoppelt!", "Or doublé !", "Ouro dobrado!", "¡Oro duplicado!"),
    "Lo_Result_DoubleLimit": t("오늘 {0}회 모두 사용, 초기화까지 {1}", "Daily limit of {0} reached, resets in {1}", "今日の{0}回はおしまい、リセットまで{1}", "今天的 {0} 次已用完，重置還有 {1}", "Heute alle {0} genutzt, neu in {1}", "Les {0} du jour sont utilisés, retour dans {1}", "Os {0} de hoje acabaram, volta em {1}", "Usaste los {0} de hoy, vuelve en {1}"),
    "Lo_Purchase_Later": t("구매는 그대로 남아 있습니다. 다음에 상점을 열면 보상을 받을 수 있습니다.",
                           "Your purchase is kept. Its rewards arrive the next time you open the shop.",
                           "購入はなくなりません。次にショップを開くと報酬がもらえます。",
                           "購買不會消失。下次打開商店時就能獲得獎勵。",
                           "Dein Kauf bleibt erhalten. Die Belohnungen kommen, wenn du den Shop das nächste Mal öffnest.",
                           "Votre achat est conservé. Les récompenses arrivent à la prochaine ouverture de la boutique.",
                           "Sua compra foi mantida. As recompensas chegam na próxima vez que você abrir a loja.",
                           "Tu compra se conserva. Las recompensas llegan la próxima vez que abras la tienda."),
}
