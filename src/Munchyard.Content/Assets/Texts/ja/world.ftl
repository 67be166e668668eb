# 場所、種類、ステージ（設定のIdで）。

level-Farm = ひだまり牧場
level-Meadow = みどりの草原
level-Forest = ふかい森
level-Arctic = こおりの北極
level-Oasis = 砂漠のオアシス
level-Jungle = しげるジャングル
level-Seaside = かぜの海辺
level-Savanna = 黄金のサバンナ

## ひだまり牧場
breed-chick = ひよこ
breed-chick-flavour = おかわりを求めてピヨピヨ鳴く、ふわふわのお日さま。
breed-duckling = こがも
breed-duckling-flavour = 一番にお皿へよちよち行って、そのことをガーガー自慢する。
breed-bunny = うさぎ
breed-bunny-flavour = 遠くの畑からでも、えさ箱が開く音を聞きつける。
breed-piglet = こぶた
breed-piglet-flavour = 明日がないかのように食べて、泥の中でお昼寝。
breed-lamb = こひつじ
breed-lamb-flavour = 雲のようにやわらかく、雲の二倍はずむ。

## みどりの草原
breed-goat = やぎ
breed-goat-flavour = なんでも一度は味見する。柵だって。
breed-sheep = ひつじ
breed-sheep-flavour = 黒い顔はいつも落ちついて、毛はふかふか。
breed-pony = ポニー
breed-pony-flavour = 小さくて誇り高く、自慢は明るいたてがみ。
breed-cow = うし
breed-cow-flavour = ゆっくり噛んで、深く考え、たまにモー。
breed-horse = うま
breed-horse-flavour = となりの草原のお皿まで見えるほど背が高い。

## ふかい森
breed-hedgehog = はりねずみ
breed-hedgehog-flavour = 外はチクチク、中は鼻をならす甘えんぼう。
breed-fox = きつね
breed-fox-flavour = パンくずが落ちる音を、いつも一番に聞く。
breed-raccoon = あらいぐま
breed-raccoon-flavour = 念のため、ひと口ごとに洗う。
breed-deer = しか
breed-deer-flavour = 苔がやわらかいままのように、そっと歩く。
breed-bear = くま
breed-bear-flavour = 念のため、冬ふたつ分食べる。

## こおりの北極
breed-penguin = ペンギン
breed-penguin-flavour = 食事のたびに正装でおでまし。
breed-seal = あざらし
breed-seal-flavour = お皿がいっぱいになると、ひれで拍手。
breed-arcticfox = ホッキョクギツネ
breed-arcticfox-flavour = 銀色の毛皮は、どんな毛布よりあたたかい。
breed-reindeer = トナカイ
breed-reindeer-flavour = 角の冠を、静かな誇りとともにいただく。
breed-polarbear = シロクマ
breed-polarbear-flavour = 食欲たっぷりのやさしい大男。

## 砂漠のオアシス
breed-meerkat = ミーアキャット
breed-meerkat-flavour = えさが来るまで、つま先立ちで見張り番。
breed-fennec = フェネック
breed-fennec-flavour = 大きな耳は、砂丘の向こうのえさの音も聞く。
breed-tortoise = リクガメ
breed-tortoise-flavour = 夕ごはんに遅れず、でも決して急がない。
breed-ostrich = ダチョウ
breed-ostrich-flavour = だれも追いつけない速さでお皿へ走る。
breed-camel = ラクダ
breed-camel-flavour = 長い旅のため、こぶ二つ分のおやつを持っていく。

## しげるジャングル
breed-frog = かえる
breed-frog-flavour = ぴちゃんと跳んで、うれしそうにケロケロ。
breed-toucan = オオハシ
breed-toucan-flavour = 派手なくちばしは、ほとんど見せびらかし用。
breed-monkey = おさる
breed-monkey-flavour = 最初のカタカタで、つるから降りてくる。
breed-tiger = トラ
breed-tiger-flavour = しま模様で、静かで、じつはくすぐったがり。
breed-elephant = ぞう
breed-elephant-flavour = お皿の場所は決して忘れない。

## かぜの海辺
breed-crab = かに
breed-crab-flavour = はさみを構えて、横歩きでお皿へ。
breed-gull = かもめ
breed-gull-flavour = パンくずが見えると、いちばん大声で鳴く。
breed-otter = ラッコ
breed-otter-flavour = ひと口ごとに、あおむけでぷかぷか。
breed-pelican = ペリカン
breed-pelican-flavour = のど袋いっぱいのえさを、あとのためにとっておく。
breed-walrus = セイウチ
breed-walrus-flavour = ひげと牙がお似合いの、年老いた船乗り。

## 黄金のサバンナ
breed-warthog = イボイノシシ
breed-warthog-flavour = ひざをついて食べ、しっぽは旗のように高く。
breed-lion = ライオン
breed-lion-flavour = サバンナの王様、それでもお皿は分け合う。
breed-zebra = シマウマ
breed-zebra-flavour = 同じしまは二本とない。
breed-rhino = サイ
breed-rhino-flavour = 足どりは重く、心はやさしい。
breed-giraffe = キリン
breed-giraffe-flavour = えさ箱のてっぺんにも楽々とどく。

## ステージ（かざりのヒントでの名前）
stage-fence = 柵
stage-haybales = 干し草
stage-flowers = 花
stage-barn = 納屋
stage-windmill = 風車
stage-trees = 木
stage-pond = 池
stage-rocks = 岩
stage-stable = 馬小屋
stage-pines = 松
stage-mushrooms = きのこ
stage-logs = 丸太
stage-cabin = 山小屋
stage-snowmen = 雪だるま
stage-icebergs = 氷山
stage-crystals = 氷の結晶
stage-igloo = かまくら
stage-palms = ヤシ
stage-cacti = サボテン
stage-spring = 泉
stage-tent = テント
stage-bamboo = 竹
stage-ferns = シダ
stage-blooms = 花々
stage-ruins = 遺跡
stage-shells = 貝がら
stage-parasols = パラソル
stage-boat = ボート
stage-lighthouse = 灯台
stage-grasses = 草むら
stage-acacias = アカシア
stage-mounds = アリ塚
stage-hut = 小屋
