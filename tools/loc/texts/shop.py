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
}
