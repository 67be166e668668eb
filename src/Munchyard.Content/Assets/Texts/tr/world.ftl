# Yerler, türler ve aşamalar, yapılandırmadaki kimlikleriyle.

level-Farm = Güneşli Çiftlik
level-Meadow = Yeşil Çayır
level-Forest = Derin Orman
level-Arctic = Buzlu Kutup
level-Oasis = Çöl Vahası
level-Jungle = Yemyeşil Cengel
level-Seaside = Rüzgârlı Sahil
level-Savanna = Altın Savana

## Güneşli Çiftlik
breed-chick = Civciv
breed-chick-flavour = Dahası için cıvıldayan tüylü bir güneş topu.
breed-duckling = Ördek yavrusu
breed-duckling-flavour = Kaba ilk o paytak paytak gelir ve bunu vaklayarak anlatır.
breed-bunny = Tavşan
breed-bunny-flavour = Yem kutusunun açıldığını uzak tarladan duyar.
breed-piglet = Domuzcuk
breed-piglet-flavour = Yarın yokmuş gibi yer, sonra çamurda şekerleme yapar.
breed-lamb = Kuzu
breed-lamb-flavour = Bulut kadar yumuşak, iki katı zıpzıp.

## Yeşil Çayır
breed-goat = Keçi
breed-goat-flavour = Her şeyi bir kez tadar, çit dahil.
breed-sheep = Koyun
breed-sheep-flavour = Kara yüzü sakin, yünü kalın.
breed-pony = Midilli
breed-pony-flavour = Küçük, gururlu ve açık renk yelesine hayran.
breed-cow = İnek
breed-cow-flavour = Yavaş çiğner, derin düşünür, seyrek böğürür.
breed-horse = At
breed-horse-flavour = Yan çayırın kabını görecek kadar uzun.

## Derin Orman
breed-hedgehog = Kirpi
breed-hedgehog-flavour = Dışı dikenli, içi burnunu çeken bir tatlış.
breed-fox = Tilki
breed-fox-flavour = Düşen kırıntıyı hep ilk o duyar.
breed-raccoon = Rakun
breed-raccoon-flavour = Her lokmayı yıkar, ne olur ne olmaz.
breed-deer = Geyik
breed-deer-flavour = Yosun yumuşak kalsın diye hafif basar.
breed-bear = Ayı
breed-bear-flavour = İki kışlık yer, ne olur ne olmaz.

## Buzlu Kutup
breed-penguin = Penguen
breed-penguin-flavour = Her öğüne frakla gelir.
breed-seal = Fok
breed-seal-flavour = Kap dolunca yüzgeçleriyle alkışlar.
breed-arcticfox = Kutup tilkisi
breed-arcticfox-flavour = Gümüş kürkü her battaniyeden sıcak.
breed-reindeer = Ren geyiği
breed-reindeer-flavour = Boynuz tacını sessiz bir gururla taşır.
breed-polarbear = Kutup ayısı
breed-polarbear-flavour = İştahı kocaman, yumuşak kalpli bir dev.

## Çöl Vahası
breed-meerkat = Mirket
breed-meerkat-flavour = Yem gelene dek parmak uçlarında nöbet tutar.
breed-fennec = Fenek
breed-fennec-flavour = Kocaman kulakları kum tepelerinin ötesindeki yemi duyar.
breed-tortoise = Kaplumbağa
breed-tortoise-flavour = Yemeğe hiç geç kalmaz, hiç acele de etmez.
breed-ostrich = Devekuşu
breed-ostrich-flavour = Kaba kimsenin yetişemeyeceği hızla koşar.
breed-camel = Deve
breed-camel-flavour = Uzun yol için iki hörgüç atıştırmalık taşır.

## Yemyeşil Cengel
breed-frog = Kurbağa
breed-frog-flavour = Şapırtıyla ve neşeli bir vıraklamayla zıplar gelir.
breed-toucan = Tukan
breed-toucan-flavour = Parlak gagası çoğunlukla gösteriş için.
breed-monkey = Maymun
breed-monkey-flavour = İlk tıkırtıda sarmaşıklardan iner.
breed-tiger = Kaplan
breed-tiger-flavour = Çizgili, sessiz ve gizlice çok gıdıklanır.
breed-elephant = Fil
breed-elephant-flavour = Kabın yerini asla unutmaz.

## Rüzgârlı Sahil
breed-crab = Yengeç
breed-crab-flavour = Kıskaçları hazır, yan yan kaba gider.
breed-gull = Martı
breed-gull-flavour = Kırıntı görünce en yüksek sesle o bağırır.
breed-otter = Su samuru
breed-otter-flavour = Lokmalar arasında sırtüstü süzülür.
breed-pelican = Pelikan
breed-pelican-flavour = Sonrası için bir kese yem saklar.
breed-walrus = Mors
breed-walrus-flavour = Bıyıklı, dişleri de ona yakışan yaşlı bir denizci.

## Altın Savana
breed-warthog = Yaban domuzu
breed-warthog-flavour = Diz çöküp yer, kuyruğu bayrak gibi havada.
breed-lion = Aslan
breed-lion-flavour = Savanaya hükmeder, yine de kabı paylaşır.
breed-zebra = Zebra
breed-zebra-flavour = İki çizgisi bile aynı değil.
breed-rhino = Gergedan
breed-rhino-flavour = Adımı ağır, kalbi yumuşak.
breed-giraffe = Zürafa
breed-giraffe-flavour = Yem kutusunun tepesine zahmetsizce uzanır.

## Süs ipucunun adlandırdığı aşamalar
stage-fence = çit
stage-haybales = saman balyaları
stage-flowers = çiçekler
stage-barn = ambar
stage-windmill = yel değirmeni
stage-trees = ağaçlar
stage-pond = gölet
stage-rocks = kayalar
stage-stable = ahır
stage-pines = çamlar
stage-mushrooms = mantarlar
stage-logs = kütükler
stage-cabin = kulübe
stage-snowmen = kardan adamlar
stage-icebergs = buzdağları
stage-crystals = kristaller
stage-igloo = iglo
stage-palms = palmiyeler
stage-cacti = kaktüsler
stage-spring = pınar
stage-tent = çadır
stage-bamboo = bambu
stage-ferns = eğrelti otları
stage-blooms = orman çiçekleri
stage-ruins = harabe
stage-shells = deniz kabukları
stage-parasols = şemsiyeler
stage-boat = kayık
stage-lighthouse = deniz feneri
stage-grasses = otlar
stage-acacias = akasyalar
stage-mounds = termit tepeleri
stage-hut = kulübe
