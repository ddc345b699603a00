"""Names of the 31 stages: 1-11 grassland, 12-21 snowfield, 22-31 lava (the stage table's worlds).

The lobby and the HUD put the number in front ("12. Frozen Lake"), so no number here.
"""

from .stats import t

NAMES = [
    # grassland
    t("햇살 초원", "Sunny Meadow", "ひだまり草原", "暖陽草原", "Sonnenwiese", "Prairie ensoleillée", "Prado Ensolarado", "Prado Soleado"),
    t("클로버 언덕", "Clover Hill", "クローバーの丘", "幸運草山丘", "Kleehügel", "Colline aux trèfles", "Colina dos Trevos", "Colina de Tréboles"),
    t("속삭이는 숲", "Whispering Woods", "ささやきの森", "低語森林", "Flüsterwald", "Bois murmurant", "Bosque Sussurrante", "Bosque Susurrante"),
    t("버섯 숲", "Mushroom Grove", "キノコの林", "蘑菇林", "Pilzhain", "Bosquet aux champignons", "Bosque dos Cogumelos", "Arboleda de Setas"),
    t("졸졸 시냇가", "Babbling Brook", "せせらぎの小川", "潺潺小溪", "Plätscherbach", "Ruisseau chantant", "Riacho Cantante", "Arroyo Cantarín"),
    t("풍차 들판", "Windmill Fields", "風車の野原", "風車田野", "Windmühlenfelder", "Champs des moulins", "Campos dos Moinhos", "Campos de Molinos"),
    t("들꽃 오솔길", "Wildflower Path", "野花の小道", "野花小徑", "Wildblumenpfad", "Sentier fleuri", "Trilha das Flores", "Sendero de Flores"),
    t("이끼 낀 유적", "Mossy Ruins", "苔むした遺跡", "青苔遺跡", "Moosige Ruinen", "Ruines moussues", "Ruínas Musgosas", "Ruinas Musgosas"),
    t("가시덤불 미로", "Thornbush Maze", "イバラの迷路", "荊棘迷宮", "Dornenlabyrinth", "Labyrinthe de ronces", "Labirinto de Espinhos", "Laberinto de Espinos"),
    t("고목의 둥지", "Elder Tree Hollow", "古木のうろ", "古樹之洞", "Uraltbaum-Höhle", "Creux du vieil arbre", "Oco da Árvore Anciã", "Hueco del Árbol Anciano"),
    t("왕뱀의 소굴", "Serpent's Lair", "大蛇のねぐら", "巨蟒巢穴", "Schlangenhort", "Repaire du serpent", "Covil da Serpente", "Guarida de la Serpiente"),
    # snowfield
    t("서리 내린 길", "Frosty Trail", "霜の小道", "霜降小路", "Frostpfad", "Sentier givré", "Trilha Gelada", "Sendero Helado"),
    t("눈더미 골짜기", "Snowdrift Valley", "吹きだまりの谷", "積雪山谷", "Schneewehental", "Vallée des congères", "Vale da Neve", "Valle Nevado"),
    t("얼어붙은 호수", "Frozen Lake", "凍てつく湖", "冰封湖泊", "Gefrorener See", "Lac gelé", "Lago Congelado", "Lago Congelado"),
    t("고드름 동굴", "Icicle Cave", "つららの洞窟", "冰柱洞窟", "Eiszapfenhöhle", "Grotte des stalactites", "Caverna de Gelo", "Cueva de Carámbanos"),
    t("소나무 능선", "Pine Ridge", "松の尾根", "松林山脊", "Kiefernkamm", "Crête des pins", "Serra dos Pinheiros", "Cresta de Pinos"),
    t("눈보라 고개", "Blizzard Pass", "吹雪の峠", "暴風雪山口", "Schneesturmpass", "Col du blizzard", "Passo da Nevasca", "Paso de la Ventisca"),
    t("수정 빙하", "Crystal Glacier", "水晶の氷河", "水晶冰川", "Kristallgletscher", "Glacier de cristal", "Geleira de Cristal", "Glaciar de Cristal"),
    t("오로라 고원", "Aurora Plateau", "オーロラ高原", "極光高原", "Polarlicht-Hochebene", "Plateau des aurores", "Planalto da Aurora", "Meseta de la Aurora"),
    t("울부짖는 봉우리", "Howling Peak", "うなる峰", "呼嘯山峰", "Heulender Gipfel", "Pic hurlant", "Pico Uivante", "Pico Aullante"),
    t("얼음 궁전", "Ice Palace", "氷の宮殿", "冰之宮殿", "Eispalast", "Palais de glace", "Palácio de Gelo", "Palacio de Hielo"),
    # lava
    t("잿빛 길", "Ashen Road", "灰の道", "灰燼之路", "Aschenweg", "Route des cendres", "Estrada das Cinzas", "Camino de Ceniza"),
    t("그을린 협곡", "Smoldering Canyon", "くすぶる峡谷", "悶燒峽谷", "Glimmende Schlucht", "Canyon fumant", "Cânion Fumegante", "Cañón Humeante"),
    t("불씨 평원", "Ember Fields", "火の粉の平原", "火星平原", "Glutfelder", "Plaines de braises", "Campos de Brasas", "Llanura de Brasas"),
    t("용암 강", "Magma River", "マグマの川", "熔岩河", "Magmafluss", "Rivière de magma", "Rio de Magma", "Río de Magma"),
    t("흑요석 절벽", "Obsidian Cliffs", "黒曜石の崖", "黑曜石懸崖", "Obsidianklippen", "Falaises d'obsidienne", "Penhascos de Obsidiana", "Acantilados de Obsidiana"),
    t("유황 온천", "Sulfur Springs", "硫黄の泉", "硫磺溫泉", "Schwefelquellen", "Sources de soufre", "Fontes de Enxofre", "Fuentes de Azufre"),
    t("불타는 대장간", "Burning Forge", "燃える鍛冶場", "燃燒鍛造場", "Brennende Schmiede", "Forge ardente", "Forja Ardente", "Forja Ardiente"),
    t("분화구 호수", "Crater Lake", "火口湖", "火山口湖", "Kratersee", "Lac du cratère", "Lago da Cratera", "Lago del Cráter"),
    t("타오르는 정상", "Blazing Summit", "燃えさかる頂", "烈焰山巔", "Flammengipfel", "Sommet embrasé", "Cume Flamejante", "Cumbre Ardiente"),
    t("업화의 심장", "Heart of the Inferno", "獄炎の心臓", "業火之心", "Herz des Infernos", "Cœur de l'Enfer", "Coração do Inferno", "Corazón del Infierno"),
]

TEXTS = {f"Lo_StageName_{i + 1}": name for i, name in enumerate(NAMES)}
